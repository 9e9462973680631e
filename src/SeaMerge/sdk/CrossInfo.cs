/*
 * Holds plain mutable text fields that start empty, so an unset one is not null.
 */
namespace Plimo;

/// <summary>One cross-promoted game.</summary>
public sealed class CrossInfo
{
    public string id = "";
    public string name = "";
    public string iconUrl = "";
    public string rewardKey = "";
}
