namespace Plimo;

/// <summary>What a server-info probe tells: the client's public address and the server's clock.</summary>
public sealed class ServerInfo
{
    public string clientIp = "";

    /// <summary>Milliseconds since 1970-01-01 UTC.</summary>
    public long serverTimeMillis;

    /// <summary>Seconds since 1970-01-01 UTC.</summary>
    public long serverTimeSeconds;
}
