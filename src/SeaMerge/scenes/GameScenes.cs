using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The game's scenes, each built in code under its name.</summary>
public static class GameScenes
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register(nameof(SceneTypes.Splash), SplashScene.Build);
        scenes.Register(nameof(SceneTypes.Home), HomeScene.Build);
        scenes.Register(nameof(SceneTypes.ModeBase), ModeBaseScene.Build);
        scenes.Register(nameof(SceneTypes.ModePK), ModePkScene.Build);
    }
}
