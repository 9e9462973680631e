using System.Globalization;

namespace SeaMerge.Balance;

/// <summary>
/// What one bot game came to. A worker writes it as one line of its output, which the parent reads
/// back: the word "game", then the fields in order, separated by spaces.
/// </summary>
public sealed record GameRecord(
    int Seed,
    int Score,
    double Seconds,
    int Drops,
    int Merges,
    int HighestLevel,
    int Boosters,
    bool Capped)
{
    const string Tag = "game";
    const int Fields = 9;

    public double MergesPerMinute => Seconds > 0 ? Merges * 60 / Seconds : 0;

    public string ToLine() => string.Create(CultureInfo.InvariantCulture,
        $"{Tag} {Seed} {Score} {Seconds:0.00} {Drops} {Merges} {HighestLevel} {Boosters} {(Capped ? 1 : 0)}");

    /// <summary>The record of a line written by <see cref="ToLine"/>; null for any other line.</summary>
    public static GameRecord? Parse(string line)
    {
        var parts = line.Split(' ');
        if (parts.Length != Fields || parts[0] != Tag)
            return null;
        var ints = new int[Fields];
        foreach (int i in (int[])[1, 2, 4, 5, 6, 7, 8])
        {
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out ints[i]))
                return null;
        }
        if (!double.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) || ints[8] is not (0 or 1))
            return null;
        return new GameRecord(ints[1], ints[2], seconds, ints[4], ints[5], ints[6], ints[7], ints[8] == 1);
    }
}
