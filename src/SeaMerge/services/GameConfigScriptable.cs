namespace SeaMerge;

/// <summary>The configuration asset that holds the remote tunables (assets/config/GameConfig.json).</summary>
public sealed class GameConfigScriptable : IConfigAsset
{
    public const string AssetName = "GameConfig";

    public RemoteConfigData remoteConfig = new();

    public IEnumerable<string> Problems()
    {
        if (remoteConfig is null)
            yield return $"{nameof(remoteConfig)} is missing";
    }
}
