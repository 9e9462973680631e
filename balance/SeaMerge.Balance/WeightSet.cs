using System.Globalization;

namespace SeaMerge.Balance;

/// <summary>
/// A set of next-fish weights to play with: the shipped file's (no weights of its own), or a list
/// given on the command line that replaces the first phase's <c>percentCreate</c>.
/// </summary>
public sealed record WeightSet(string Name, int[]? Weights)
{
    public const string ShippedName = "shipped";

    public static WeightSet Shipped { get; } = new(ShippedName, null);

    public bool IsShipped => Weights is null;

    /// <summary>The weights as the command line takes them ("34,28,19"); "shipped" for the shipped set.</summary>
    public string Text => Weights is null ? ShippedName : string.Join(',', Weights);

    /// <summary>
    /// A list of weights as the game reads them from its file: one whole number of 0 or more per
    /// level from level 0, at most one per level (a shorter list counts the missing levels as 0), at
    /// least one above 0 among the levels a claw can hold.
    /// </summary>
    /// <exception cref="FormatException">The list is unusable; the message says why, in one line.</exception>
    public static WeightSet Parse(string name, string text)
    {
        var parts = text.Split(',');
        if (parts.Length > FishLevels.Count)
            throw new FormatException($"the weights '{text}' are {parts.Length}, one per fish level at most ({FishLevels.Count}).");
        var weights = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out weights[i]))
                throw new FormatException($"the weight of level {i} in '{text}' is '{parts[i]}', not a whole number of 0 or more.");
        }
        // Only these levels are ever drawn: with none of them above 0 no fish is chosen by weight.
        if (!weights.Take(ClickArea.LargestDroppedLevel + 1).Any(w => w > 0))
            throw new FormatException($"the weights '{text}' give none of levels 0 to {ClickArea.LargestDroppedLevel} a weight above 0, so no fish could be drawn.");
        return new WeightSet(name, weights);
    }

    /// <summary>The shipped set, or the parsed list.</summary>
    public static WeightSet FromText(string name, string text) => text == ShippedName ? Shipped : Parse(name, text);
}
