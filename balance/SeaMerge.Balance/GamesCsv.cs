using System.Globalization;
using System.Text;

namespace SeaMerge.Balance;

/// <summary>One row a game, with the name and the weights of the set it was played with.</summary>
public static class GamesCsv
{
    public const string Header = "set,weights,seed,score,game_seconds,drops,merges,merges_per_minute,highest_level,boosters,capped";

    public static void Write(string path, IEnumerable<PlayedSet> sets)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var (set, g) in sets.SelectMany(set => set.Games.Select(g => (set, g))))
        {
            // Spaces, not commas, between the weights keep the column one field.
            text.Append(string.Create(CultureInfo.InvariantCulture,
                $"{set.Name},{set.Weights.Replace(',', ' ')},{g.Seed},{g.Score},{g.Seconds:0.00},{g.Drops},{g.Merges},{g.MergesPerMinute:0.00},{g.HighestLevel},{g.Boosters},{(g.Capped ? 1 : 0)}\n"));
        }
        File.WriteAllText(path, text.ToString());
    }
}
