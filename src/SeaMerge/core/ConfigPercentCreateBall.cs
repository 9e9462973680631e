namespace SeaMerge;

/// <summary>The weights by which the next fish is drawn; only the first phase is used.</summary>
public sealed class ConfigPercentCreateBall
{
    public PercentPhase[] percentPhases = [];

    /// <summary>
    /// Reads the asset; a first phase shorter than one weight per level counts the missing
    /// levels as 0, with one warning.
    /// </summary>
    public static ConfigPercentCreateBall Load(string assetName)
    {
        var config = Engine.Resources.LoadConfig<ConfigPercentCreateBall>(assetName);
        // A hand-edited file may null out the phases, the first phase or its weights.
        if (config?.percentPhases is not { Length: > 0 } phases || phases[0]?.percentCreate is null)
        {
            Engine.Log.Warn($"'{assetName}' has no weights: every fish will be level 0.");
            return new ConfigPercentCreateBall { percentPhases = [new PercentPhase { percentCreate = [1] }] };
        }
        var first = config.percentPhases[0];
        if (first.percentCreate.Length < FishLevels.Count)
        {
            Engine.Log.Warn($"'{assetName}' lists {first.percentCreate.Length} weights for {FishLevels.Count} levels; the missing ones count as 0.");
            Array.Resize(ref first.percentCreate, FishLevels.Count);
        }
        return config;
    }

    /// <summary>The weights of the first maxIndexPercentCreate levels: the drop candidates.</summary>
    public ReadOnlySpan<int> GetPercentCreateBall(int maxIndexPercentCreate)
    {
        var weights = percentPhases[0].percentCreate;
        return weights.AsSpan(0, Math.Min(maxIndexPercentCreate, weights.Length));
    }

    /// <summary>The next fish's level, drawn by weight among the candidates (level 0 when there are none).</summary>
    public int SelectIndexBall(int maxIndexPercentCreate) =>
        Math.Max(0, WeightedChoice.ChooseRandom(GetPercentCreateBall(maxIndexPercentCreate), Engine.Rand.Value));
}

public sealed class PercentPhase
{
    public int[] percentCreate = [];
}
