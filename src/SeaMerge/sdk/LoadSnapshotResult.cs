/*
 * Carries a snapshot load's outcome; both texts start empty, not null.
 */
namespace Plimo;

public sealed class LoadSnapshotResult
{
    public GooglePlayGameCode code;
    public string failMsg = "";
    public string data = "";
}
