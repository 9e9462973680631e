namespace Plimo;

/// <summary>One value of the WeChat game club: its data type (1 join time, 4 likes, 6 posts) and its text.</summary>
public sealed class WxGameClubData
{
    public long dataType;
    public string value = "";
}
