using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The holder of the remote tunables, alive for the whole app session. Reading <see cref="instance"/>
/// creates it from the "GameService" template when none exists, so every scene can read the
/// configuration without building the holder itself.
/// </summary>
public sealed class GameServiceController : Component
{
    public const string TemplateName = "GameService";

    static GameServiceController? s_instance;

    public GameConfigScriptable gameConfig = new();
    public RemoteConfigController? configController;

    /// <summary>The holder; created from the registered template on first read.</summary>
    /// <exception cref="InvalidOperationException">The template has not been registered.</exception>
    public static GameServiceController instance
    {
        get
        {
            if (s_instance is null)
            {
                var template = Resources.LoadTemplate(TemplateName) ?? throw new InvalidOperationException(
                    $"The \"{TemplateName}\" template is not registered; call {nameof(GameServiceController)}.{nameof(RegisterTemplate)}() when the app boots.");
                var holder = GameObject.Instantiate(template).GetComponent<GameServiceController>() ?? throw new InvalidOperationException(
                    $"The \"{TemplateName}\" template carries no {nameof(GameServiceController)}.");
                // Inside a scene build Awake comes later; the holder is the instance from now on.
                s_instance = holder;
            }
            return s_instance;
        }
    }

    /// <summary>Registers the "GameService" template: a holder with the GameConfig asset.</summary>
    public static void RegisterTemplate() => Resources.RegisterTemplate(TemplateName, new Prefab(TemplateName, static go =>
    {
        var holder = go.AddComponent<GameServiceController>();
        holder.gameConfig = ConfigAssets.Load<GameConfigScriptable>(GameConfigScriptable.AssetName);
    }));

    protected override void Awake()
    {
        if (s_instance is not null && s_instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        s_instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void Start() => configController = new RemoteConfigController(gameConfig.remoteConfig);

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }
}
