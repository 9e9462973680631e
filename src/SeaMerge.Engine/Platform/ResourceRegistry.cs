namespace SeaMerge.Engine;

/// <summary>Configuration assets and templates loaded by name (placeholder until it lands).</summary>
public sealed class ResourceRegistry
{
    public ResourceRegistry(string assetsFolder) => AssetsFolder = assetsFolder;

    public string AssetsFolder { get; }
}
