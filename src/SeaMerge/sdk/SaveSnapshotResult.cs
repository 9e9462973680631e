/*
 * Carries a result code with failure text that starts empty, not null.
 */
namespace Plimo;

public sealed class SaveSnapshotResult
{
    public GooglePlayGameCode code;
    public string failMsg = "";
}
