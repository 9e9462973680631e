namespace Plimo;

/// <summary>Which in-app ranking a channel should show.</summary>
public sealed class ImRankListInfo
{
    public string dataType = "";
    public string title = "";
    public string period = "";
}
