/*
 * Forwards to the registry of the current runtime and keeps no state, so path checks, warnings and
 * null results are the registry's own.
 */
namespace SeaMerge.Engine;

/// <summary>Static shortcuts to the assets and templates of the running game.</summary>
public static class Resources
{
    /// <summary>
    /// Looked up on every use, so a change of runtime is followed at once.
    /// </summary>
    static ResourceRegistry Registry => Runtime.Current.Resources;

    public static string AssetsFolder => Registry.AssetsFolder;

    public static string? LoadText(string relativePath) => Registry.LoadText(relativePath);

    public static T? LoadConfig<T>(string name) where T : class => Registry.LoadConfig<T>(name);

    public static void RegisterTemplate(string name, Prefab template) => Registry.RegisterTemplate(name, template);

    public static Prefab? LoadTemplate(string name) => Registry.LoadTemplate(name);
}
