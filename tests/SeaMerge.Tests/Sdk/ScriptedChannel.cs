using Plimo;

namespace SeaMerge.Tests.Sdk;

/// <summary>What the test channel adapters do; set by a test, reset when its game ends.</summary>
public sealed class ScriptedChannel
{
    public static ScriptedChannel Current { get; private set; } = new();

    public static void Reset() => Current = new ScriptedChannel();

    public int InitFailures;
    public int LoginFailures;
    public int InitCalls;
    public int LoginCalls;
    public int VideoRequests;
    /// <summary>The success callback the facade gave with the latest video request.</summary>
    public Action? VideoSuccess;
    public bool HasVideo = true;
    public bool HasInters = true;
    public ChannelName ChannelName = ChannelName.Unknown;
    public float RemoteConfigDelay;
    public string RemoteConfigAnswer = "";
    public readonly List<(string EventName, KVItems Items, EventLevel Level)> Tracked = new();
    public readonly List<(string Placement, float At)> Interstitials = new();
    public List<WxGameClubData>? ClubData;
    public bool SupportsSidebar;
    public bool EnteredFromSidebar;
    /// <summary>The error a jump to the sidebar fails with; null when it works.</summary>
    public string? SidebarError;
}
