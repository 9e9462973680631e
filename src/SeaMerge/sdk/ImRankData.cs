namespace Plimo;

/// <summary>A value to record on a channel's in-app ranking.</summary>
public sealed class ImRankData
{
    public string dataType = "";
    public long value;
    public string extra = "";
}
