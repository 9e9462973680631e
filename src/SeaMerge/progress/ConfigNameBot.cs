namespace SeaMerge;

/// <summary>
/// The Chinese names the game gives the players it makes up: the duel opponent, the leaderboard's
/// rivals and the race bots all draw from this one list.
/// </summary>
public sealed class ConfigNameBot : IConfigAsset
{
    public const string AssetName = "NameBot";
    /// <summary>Joins the names into one text; the race popup splits them back at it.</summary>
    public const char Separator = ';';

    public string[] names = [];

    /// <summary>A name drawn uniformly from the list; the game's seeded random source decides.</summary>
    public string RandomName() => names[SeaMerge.Engine.Rand.Range(0, names.Length)];

    public IEnumerable<string> Problems()
    {
        if (names is null || names.Length == 0)
        {
            yield return $"{nameof(names)} needs at least one name";
            yield break;
        }
        for (int i = 0; i < names.Length; i++)
        {
            if (string.IsNullOrWhiteSpace(names[i]))
                yield return $"{nameof(names)} entry {i} is empty";
            else if (names[i].Contains(Separator))
                yield return $"{nameof(names)} entry {i} holds a '{Separator}', which separates the names";
        }
    }
}
