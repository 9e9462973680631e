using System.Globalization;

namespace Plimo;

/// <summary>
/// Server time and the device's public address, without trusting the device clock. Walks a queue
/// of probe addresses until one answers usably: a sea app reads the Date header of large public
/// sites; a mainland app asks three server-info services, each with its own answer format.
/// </summary>
public static class HttpApi
{
    public const string MINI_GAME_SERVER_TIME_PATH = "/api/game_content/server_info";
    public const string APP_SERVER_TIME_PATH = "/inner/user/server_info";
    public const string OLD_SERVER_TIME_PATH = "/info";

    /// <summary>The last non-empty client address a mainland service reported.</summary>
    public static bool hasCacheIp;
    public static string ip = "";

    public static string MINI_GAME_SERVER_TIME_URL => Address(AppConfig.MINI_GAME_SERVER_HOST, MINI_GAME_SERVER_TIME_PATH);

    public static string APP_SERVER_TIME_URL => Address(AppConfig.APP_SERVER_HOST, APP_SERVER_TIME_PATH);

    public static string OLD_SERVER_TIME_URL => Address(AppConfig.OLD_SERVER_HOST, OLD_SERVER_TIME_PATH);

    static string Address(string host, string path) => host.TrimEnd('/') + path;

    /// <summary>Server time in whole seconds since 1970-01-01 UTC, or the last probe's error.</summary>
    public static void GetNTP(Action<long>? success, Action<string>? fail) =>
        GetServerInfo(info => success?.Invoke(info.serverTimeSeconds), fail);

    /// <summary>
    /// The public address: from the cache without a request; empty at once for a sea app (the
    /// sites it probes do not tell it); otherwise the first usable probe's, which may be empty.
    /// </summary>
    public static void GetIp(Action<string>? success, Action<string>? fail)
    {
        if (hasCacheIp)
        {
            success?.Invoke(ip);
            return;
        }
        if (CommonTool.IsSeaApp())
        {
            success?.Invoke("");
            return;
        }
        GetServerInfo(info => success?.Invoke(info.clientIp), fail);
    }

    /// <summary>The first usable probe's answer, or the last probe's error.</summary>
    public static void GetServerInfo(Action<ServerInfo> success, Action<string>? fail)
    {
        PlimoSdk.Log("[HttpApi] GetServerInfo..");
        bool isSea = CommonTool.IsSeaApp();
        IEnumerable<string> addresses = isSea
            ? AppConfig.SEA_TIME_SITES
            : [MINI_GAME_SERVER_TIME_URL, APP_SERVER_TIME_URL, OLD_SERVER_TIME_URL];
        TryGetServerInfo(isSea, success, fail, new Queue<string>(addresses), "");
    }

    static void TryGetServerInfo(bool isSea, Action<ServerInfo> success, Action<string>? fail, Queue<string> queue, string error)
    {
        if (queue.Count == 0)
        {
            fail?.Invoke(error);
            return;
        }
        var url = queue.Dequeue();
        void Next(string why) => TryGetServerInfo(isSea, success, fail, queue, why);
        PlimoSdk.instance.HttpGet(url, response =>
        {
            PlimoSdk.Log("TryGetServerInfo code={0}, data={1}", response.StatusCode, response.Data);
            string? problem = isSea ? ReadSeaAnswer(response, out var info) : ReadMainlandAnswer(url, response.Data, out info);
            if (problem is not null)
            {
                Next(problem);
                return;
            }
            if (!isSea && info!.clientIp.Length > 0)
            {
                ip = info.clientIp;
                hasCacheIp = true;
            }
            success(info!);
        }, Next, null, AppConfig.SERVER_INFO_TIME_OUT);
    }

    /// <summary>The server time from the Date header; the status is not looked at. Null, or why not.</summary>
    static string? ReadSeaAnswer(HttpGetSuccessResult response, out ServerInfo? info)
    {
        info = null;
        // a Date header without a value tells no more than none
        if (!response.Header.TryGetValue("Date", out var date) || string.IsNullOrWhiteSpace(date))
            return "header no  key:Date";
        if (!DateTimeOffset.TryParse(date, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var moment))
            return "header Date 无法解析: " + date;
        long seconds = moment.ToUnixTimeSeconds();
        info = new ServerInfo { clientIp = "", serverTimeSeconds = seconds, serverTimeMillis = seconds * 1000 };
        return null;
    }

    /// <summary>A service's answer by its format; a code or flag reporting failure still counts when data is there.</summary>
    static string? ReadMainlandAnswer(string url, string body, out ServerInfo? info)
    {
        info = null;
        if (body.Length == 0)
            return url + " 域名出错了";
        if (url == MINI_GAME_SERVER_TIME_URL)
        {
            if (!PlimoJson.TryFromJson(body, out MiniServerInfoResult? mini))
                return "MiniServerInfoResult 无法解析";
            info = mini.data;
            return info is null ? "MiniServerInfoResult.data为空" : Repaired(info);
        }
        if (url == APP_SERVER_TIME_URL)
        {
            if (!PlimoJson.TryFromJson(body, out AppServerInfoResult? app))
                return "AppServerInfoResult 无法解析";
            info = app.data;
            return info is null ? "AppServerInfoResult.data为空" : Repaired(info);
        }
        return ReadOldAnswer(url, body, out info);
    }

    static string? Repaired(ServerInfo info)
    {
        info.clientIp ??= "";
        return null;
    }

    /// <summary>The old service's "ip|seconds" text, the seconds possibly with a fraction.</summary>
    static string? ReadOldAnswer(string url, string body, out ServerInfo? info)
    {
        info = null;
        var parts = body.Split('|');
        if (parts.Length < 2
            || !double.TryParse(parts[1].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds)
            || !double.IsFinite(seconds) || seconds < 0 || seconds >= long.MaxValue / 1000.0)
            return url + " 返回格式错误: " + body;
        info = new ServerInfo
        {
            clientIp = parts[0].Trim(),
            serverTimeSeconds = (long)seconds,
            serverTimeMillis = (long)(seconds * 1000),
        };
        return null;
    }

    /// <summary>Forgets the cached address when the game that filled it ends.</summary>
    internal static void ForgetCachedIp()
    {
        hasCacheIp = false;
        ip = "";
    }
}
