using System.Globalization;

namespace SeaMerge.Balance;

/// <summary>
/// The hidden worker verb: given the weight sets on its command line, it reads one game a line
/// from its input ("set-index seed"), plays it and writes its record as one line. One game runs at
/// a time: the engine holds one runtime a process.
/// </summary>
public static class Worker
{
    public const string Verb = "worker";

    public static string ShippedAssets => Path.Combine(AppContext.BaseDirectory, "assets");

    public static int Run(IReadOnlyList<string> setTexts, TextReader input, TextWriter output)
    {
        var assets = new List<WeightedAssets>();
        try
        {
            foreach (var text in setTexts)
            {
                if (!TryParse(text, out var set))
                    return 2;
                assets.Add(new WeightedAssets(set, ShippedAssets));
            }
            while (input.ReadLine() is { } line)
            {
                if (line.Split(' ') is not [var setText, var seedText]
                    || !int.TryParse(setText, NumberStyles.None, CultureInfo.InvariantCulture, out int set) || set >= assets.Count
                    || !int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                {
                    Console.Error.WriteLine($"SeaMerge.Balance worker: '{line}' is not a set index and a seed.");
                    return 2;
                }
                output.WriteLine(BotGame.Play(seed, assets[set].Folder).ToLine());
                output.Flush();
            }
            return 0;
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        finally
        {
            foreach (var folder in assets)
                folder.Dispose();
        }
    }

    static bool TryParse(string text, out WeightSet set)
    {
        try
        {
            set = WeightSet.FromText("worker", text);
            return true;
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"SeaMerge.Balance worker: {e.Message}");
            set = WeightSet.Shipped;
            return false;
        }
    }
}
