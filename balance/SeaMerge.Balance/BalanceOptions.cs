/*
 * Turns the command line into a BalanceOptions record, or throws a BalanceArgumentException that
 * Program prints before exiting with code 2. Parse walks the arguments once, copying the record
 * for each simple flag and keeping the weight lists as raw text. Only after the loop does it check
 * the seed range and let SetsOf build the weight sets, because both depend on flags that may come
 * in any order. The result holds one or two sets, and their order is the column order of the
 * report.
 */
using System.Globalization;

namespace SeaMerge.Balance;

/// <summary>A command line that cannot be run as given; the message says why, in one line.</summary>
public sealed class BalanceArgumentException(string message, bool showUsage = true) : Exception(message)
{
    /// <summary>False where the line alone says it all (unusable weights).</summary>
    public bool ShowUsage { get; } = showUsage;
}

/// <summary>What the balancing tool was asked to play and where to write it.</summary>
public sealed record BalanceOptions
{
    /// <summary>
    /// The defaults are written out here as plain text, so a change to DefaultGames or to an
    /// initial value below must be repeated in it.
    /// </summary>
    public const string Usage = """
        Usage: SeaMerge.Balance [options]

        Plays classic games headless with the game's autoplayer, one game a seed, and reports
        what the next-fish weights give: score, game length, merges a minute, highest level
        reached and booster use.

          --games N          games a weight set plays (default 200)
          --seed S           the first seed; the games use S, S+1, ... (default 1)
          --weights W        play the weights W (a comma list, level 0 first) in place of
                             the shipped ones; given twice, play both on the same seeds
                             and compare them
          --compare W        play the shipped weights and W on the same seeds and compare
          --jobs N           worker processes (default: one per core)
          --out DIR          where games.csv and histograms.png go (default artifacts/balance)
          --help             show this text
        """;

    public const int DefaultGames = 200;

    public int Games { get; init; } = DefaultGames;
    public int Seed { get; init; } = 1;
    public IReadOnlyList<WeightSet> Sets { get; init; } = [WeightSet.Shipped];
    public int Jobs { get; init; } = Environment.ProcessorCount;
    public string OutDir { get; init; } = Path.Combine("artifacts", "balance");
    public bool Help { get; init; }

    /// <summary>
    /// SetsOf returns either one set or two, so two means a comparison.
    /// </summary>
    public bool Comparing => Sets.Count == 2;

    /// <exception cref="BalanceArgumentException">An unknown flag, a missing or bad value.</exception>
    public static BalanceOptions Parse(IReadOnlyList<string> args)
    {
        var options = new BalanceOptions();
        var weights = new List<string>();
        string? compare = null;
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            // Takes the next argument and moves i onto it, so the loop's own i++ then steps past
            // the value. It throws when the flag is the last argument.
            string Value() => i + 1 < args.Count ? args[++i] : throw new BalanceArgumentException($"{flag} needs a value.");
            switch (flag)
            {
                case "--games":
                    options = options with { Games = Whole(flag, Value(), 1) };
                    break;
                case "--seed":
                    // int.MinValue as the least value means no lower limit, so negative seeds
                    // pass.
                    options = options with { Seed = Whole(flag, Value(), int.MinValue) };
                    break;
                case "--weights":
                    weights.Add(Value());
                    break;
                case "--compare":
                    // A second --compare is refused, whereas a repeated --games, --seed, --jobs or
                    // --out simply replaces the earlier value.
                    if (compare is not null)
                        throw new BalanceArgumentException("--compare is given twice.");
                    compare = Value();
                    break;
                case "--jobs":
                    options = options with { Jobs = Whole(flag, Value(), 1) };
                    break;
                case "--out":
                    options = options with { OutDir = Value() };
                    break;
                // Parsing goes on after --help, so a bad flag elsewhere on the line is still
                // refused and the help is not shown.
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                default:
                    throw new BalanceArgumentException($"unknown option '{flag}'.");
            }
        }
        // The games use Seed to Seed + Games - 1. The sum is done in long because in int it could
        // wrap to a negative number and pass the check.
        if ((long)options.Seed + options.Games - 1 > int.MaxValue)
            throw new BalanceArgumentException($"--seed {options.Seed} with --games {options.Games} runs past the largest seed ({int.MaxValue}).");
        return options with { Sets = SetsOf(weights, compare) };
    }

    static IReadOnlyList<WeightSet> SetsOf(List<string> weights, string? compare)
    {
        if (compare is not null && weights.Count > 0)
            throw new BalanceArgumentException("--compare plays the shipped weights against its own; give it without --weights.");
        if (weights.Count > 2)
            throw new BalanceArgumentException("--weights is given more than twice; two sets can be compared at a time.");
        try
        {
            // The checks above leave at most two lists, and none beside --compare, so the last arm
            // is the case with no weight flag. Order matters: the report subtracts the first set
            // from the second.
            return (compare, weights.Count) switch
            {
                (not null, _) => [WeightSet.Shipped, WeightSet.Parse("given", compare)],
                (null, 1) => [WeightSet.Parse("given", weights[0])],
                (null, 2) => [WeightSet.Parse("first", weights[0]), WeightSet.Parse("second", weights[1])],
                _ => [WeightSet.Shipped],
            };
        }
        catch (FormatException e)
        {
            // WeightSet.Parse reports bad weights as a FormatException; rewrapping it lets Program
            // handle it like any other bad argument, only without the usage text.
            throw new BalanceArgumentException(e.Message, showUsage: false);
        }
    }

    static int Whole(string flag, string text, int least)
    {
        // Only a leading sign is allowed, so "1.5", " 5", "1,000" and numbers too large for an int
        // all fail to parse and get the same message as a value below the limit.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= least)
            return value;
        throw new BalanceArgumentException(least == int.MinValue
            ? $"{flag} takes a whole number, not '{text}'."
            : $"{flag} takes a whole number of {least} or more, not '{text}'.");
    }
}
