/*
 * Parses the command line and hands the options to the game, whose return value becomes the exit
 * code.
 */
namespace SeaMerge;

public static class Program
{
    public static int Main(string[] args)
    {
        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args);
        }
        catch (LaunchArgumentException e)
        {
            Console.Error.WriteLine("SeaMerge: " + e.Message);
            Console.Error.WriteLine();
            Console.Error.WriteLine(LaunchOptions.Usage);
            // Only a LaunchArgumentException ends here, with exit code 2 and the game never
            // started.
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        return GameApp.Run(options);
    }
}
