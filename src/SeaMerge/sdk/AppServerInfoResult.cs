namespace Plimo;

/// <summary>The answer of the makers' app server-info service.</summary>
public sealed class AppServerInfoResult
{
    public int code;
    public string msg = "";
    public string detail = "";
    public ServerInfo? data;
}
