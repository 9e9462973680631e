namespace Plimo;

/// <summary>A request for a page of a channel's friend or world ranking.</summary>
public sealed class RankData
{
    public string rankKey = "";
    public int pageIndex;
    public int pageSize;
}
