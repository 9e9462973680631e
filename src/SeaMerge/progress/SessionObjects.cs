using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// Builds the objects that live across scene loads, so any scene can be the first one: the
/// session object with its configuration assets, the analytics log and the remote-configuration
/// holder. Calling it again once they exist builds nothing. Call it from a scene builder.
/// </summary>
public static class SessionObjects
{
    // The fish bodies' own defaults, handed to the store on a first launch.
    public const float Friction = 0.092f;
    public const float Bounciness = 0.16f;
    public const float Gravity = 1.65f;

    static SessionState? pendingMoment;

    /// <summary>The next session object made takes up this moment of an earlier session instead of starting a launch.</summary>
    public static void TakeUp(SessionState moment) => pendingMoment = moment ?? throw new ArgumentNullException(nameof(moment));

    public static void Create()
    {
        using (Runtime.Current.BeginConstruction())
        {
            _ = GameServiceController.instance;
            if (EventController.instance is null)
                new GameObject(nameof(EventController)).AddComponent<EventController>();
            if (SeamlessData.instance is null)
                CreateSession();
        }
    }

    static void CreateSession()
    {
        // Loaded first: an unusable asset stops here, before a session object counts the launch.
        var quests = ConfigAssets.Load<ConfigDailyQuest>(ConfigDailyQuest.AssetName);
        var achievements = ConfigAssets.Load<ConfigAchievement>(ConfigAchievement.AssetName);
        var race = ConfigAssets.Load<ConfigRace>(ConfigRace.AssetName);
        var names = ConfigAssets.Load<ConfigNameBot>(ConfigNameBot.AssetName);
        var go = new GameObject(nameof(SeamlessData));
        var session = go.AddComponent<SeamlessData>();
        session.resumeFrom = pendingMoment;
        pendingMoment = null;
        session.configDailyQuest = quests;
        session.configAchievement = achievements;
        session.configRace = race;
        session.configNameBot = names;
        session.friction = Friction;
        session.bounciness = Bounciness;
        session.gravity = Gravity;
        // Nothing shows the notice; it starts hidden and the screens may give it content.
        var notice = new GameObject("PopupNoInternet", go.Transform);
        notice.SetActive(false);
        session.popupNoInternet = notice;
        RaceNoticeBuilder.Create(session);
    }
}
