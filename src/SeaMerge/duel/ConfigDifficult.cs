namespace SeaMerge;

/// <summary>
/// The bot's strengths: one row is drawn per duel; entry 0 of a row weighs the move search, every
/// other entry the laser search. Shaped like the next-fish weights.
/// </summary>
public sealed class ConfigDifficult : IConfigAsset
{
    public const string AssetName = "ConfigDifficult";

    public PercentPhase[] percentPhases = [];

    public IEnumerable<string> Problems()
    {
        if (percentPhases is not { Length: > 0 })
        {
            yield return $"{nameof(percentPhases)} needs at least one row";
            yield break;
        }
        for (int i = 0; i < percentPhases.Length; i++)
        {
            var weights = percentPhases[i]?.percentCreate;
            if (weights is not { Length: > 0 })
                yield return $"{nameof(percentPhases)}[{i}].{nameof(PercentPhase.percentCreate)} needs at least one weight";
            else if (weights.Any(w => w < 0))
                yield return $"{nameof(percentPhases)}[{i}].{nameof(PercentPhase.percentCreate)} holds a weight below 0";
        }
    }
}
