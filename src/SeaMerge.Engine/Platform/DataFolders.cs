/*
 * Builds the per-user data path from the environment without creating the folder.
 */
namespace SeaMerge.Engine;

public static class DataFolders
{
    /// <summary>$XDG_DATA_HOME/SeaMerge, else ~/.local/share/SeaMerge.</summary>
    public static string Default(string appName = "SeaMerge")
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative value counts as unset, since its meaning would shift with the working
        // directory.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, appName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", appName);
    }
}
