namespace SeaMerge.Engine;

/// <summary>
/// Files of the assets folder (texts and JSON configuration assets) and object templates, loaded by
/// name. A name must stay inside the assets folder: one that climbs out or is rooted is refused.
/// </summary>
public sealed class ResourceRegistry
{
    readonly Dictionary<string, Prefab> templates = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> given = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> replaced = new(StringComparer.Ordinal);

    public ResourceRegistry(string assetsFolder)
    {
        AssetsFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(assetsFolder));
    }

    /// <summary>The full path of the assets folder.</summary>
    public string AssetsFolder { get; }

    /// <summary>The full path of a file named relative to the assets folder.</summary>
    /// <exception cref="ArgumentException">The name is empty, rooted, or leads out of the folder.</exception>
    public string PathOf(string relativePath)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        if (relativePath.Length > 0 && !Path.IsPathRooted(relativePath) && !relativePath.Split('/', '\\').Contains(".."))
        {
            var full = Path.GetFullPath(Path.Combine(AssetsFolder, relativePath));
            if (full.StartsWith(AssetsFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                return full;
        }
        throw new ArgumentException($"The asset name '{relativePath}' must name a file inside the assets folder.", nameof(relativePath));
    }

    /// <summary>Every asset text handed out so far, by name, as it was handed out (what a run was played with).</summary>
    public IReadOnlyDictionary<string, string> TextsGiven => given;

    /// <summary>From now on, this text stands for the asset file of that name (a run played again with the assets it had).</summary>
    public void Replace(string relativePath, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        PathOf(relativePath);
        replaced[relativePath] = text;
    }

    /// <summary>The text of an asset file; null, with a warning, when it is missing or unreadable.</summary>
    public string? LoadText(string relativePath)
    {
        var text = replaced.TryGetValue(relativePath, out var replacement) ? replacement : ReadFile(relativePath);
        if (text is not null)
            given[relativePath] = text;
        return text;
    }

    string? ReadFile(string relativePath)
    {
        var path = PathOf(relativePath);
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            Log.Warn($"The asset '{relativePath}' is missing (no file '{path}').");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The asset '{relativePath}' cannot be read: {e.Message}");
        }
        return null;
    }

    /// <summary>
    /// Reads the configuration asset config/&lt;name&gt;.json; null, with a warning naming the file,
    /// when it is missing or not valid JSON for the type.
    /// </summary>
    public T? LoadConfig<T>(string name) where T : class
    {
        var relativePath = $"config/{name}.json";
        var text = LoadText(relativePath);
        if (text is null)
            return null;
        if (Json.TryDeserialize<T>(text, out var value, out var error))
            return value;
        Log.Warn($"The config '{relativePath}' cannot be used: {error}");
        return null;
    }

    /// <summary>Registers a template under a name; a later one under the same name replaces it.</summary>
    public void RegisterTemplate(string name, Prefab template)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(template);
        templates[name] = template;
    }

    /// <summary>The template registered under this name, or null.</summary>
    public Prefab? LoadTemplate(string name) => templates.GetValueOrDefault(name);
}
