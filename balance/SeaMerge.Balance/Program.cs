namespace SeaMerge.Balance;

/// <summary>
/// The balancing tool: plays bot games on the next-fish weights and reports what designers tune
/// by. Run in Release: dotnet run -c Release --project balance/SeaMerge.Balance -- [options]
/// </summary>
public static class Program
{
    const string Name = "SeaMerge.Balance";

    public static int Main(string[] args)
    {
        if (args is [Worker.Verb, .. var sets])
            return Worker.Run(sets, Console.In, Console.Out);
        BalanceOptions options;
        try
        {
            options = BalanceOptions.Parse(args);
        }
        catch (BalanceArgumentException e)
        {
            Console.Error.WriteLine($"{Name}: {e.Message}");
            if (e.ShowUsage)
                Console.Error.WriteLine(BalanceOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(BalanceOptions.Usage);
            return 0;
        }
        try
        {
            return BalanceRun.Run(options, Console.Out, Console.Error);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"{Name}: {e.Message}");
            return 1;
        }
    }
}
