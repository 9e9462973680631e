using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>Loads designer data by name and refuses values the game cannot run on.</summary>
public static class ConfigAssets
{
    /// <exception cref="InvalidDataException">The file is missing, is not valid JSON, or holds unusable values.</exception>
    public static T Load<T>(string name) where T : class, IConfigAsset
    {
        var file = $"config/{name}.json";
        var asset = Resources.LoadConfig<T>(name)
            ?? throw new InvalidDataException($"The configuration asset '{file}' is missing or is not valid JSON (see the warning before this).");
        var problems = asset.Problems().ToList();
        if (problems.Count > 0)
            throw new InvalidDataException($"The configuration asset '{file}' cannot be used: {string.Join("; ", problems)}.");
        return asset;
    }
}
