namespace Plimo;

/// <summary>The answer of the publisher's mini-game server-info service.</summary>
public sealed class MiniServerInfoResult
{
    public bool succeed;
    public int code;
    public string codeMsg = "";
    public ServerInfo? data;
}
