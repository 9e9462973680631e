namespace SeaMerge;

/// <summary>The four scenes; each member's name is the scene's name.</summary>
public enum SceneTypes
{
    Splash = 0,
    Home = 1,
    ModeBase = 2,
    ModePK = 3,
}
