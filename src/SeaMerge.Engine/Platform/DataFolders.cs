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

    /// <summary>Copies a folder with everything under it; the target may exist, its files of the same names may not.</summary>
    public static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from))
            CopyTree(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
