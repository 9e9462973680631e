using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// What a recorded game starts from: the build it was made by, the scene, the seed of its random
/// source, the screen, the clock, the player's whole record and the session's values at that
/// moment, and every setting that changes play (the configuration files in force, the remote
/// tunables and the booster table among them, the advertisement mode, the physics).
/// </summary>
public sealed class ReplayHeader
{
    public string version = "";
    public string scene = "";
    public string recordedAt = "";
    public int seed;
    public int screenWidth;
    public int screenHeight;
    public string ads = "";
    public bool sidebarEntry;
    public ClockState? clock;
    public PhysicsSettings physics = new();
    public string remoteConfig = "";
    public string configBooster = "";
    public Dictionary<string, string> assets = new();
    /// <summary>The session's moment; null when the game's scene was the run's first (its session began with it).</summary>
    public SessionState? session;
    public List<StoreEntry> store = new();
}

/// <summary>The physics a recorded game ran on.</summary>
public sealed class PhysicsSettings
{
    public float gravityX;
    public float gravityY;
    public float fixedStep;
    public float friction;
    public float bounciness;
}
