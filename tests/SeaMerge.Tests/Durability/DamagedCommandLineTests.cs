/*
 * Feeds LaunchOptions.Parse 200 random argument lists for each seed and checks both outcomes. The
 * two tables supply flags and values, and one Random per seed draws from them, so a failing seed
 * replays the same lines. A LaunchArgumentException counts as a refusal, while an exception of
 * another type escapes the catch and fails the test.
 */
namespace SeaMerge.Tests.Durability;

/// <summary>
/// Random command lines, seeded: each is either taken, with every value in its range, or refused
/// with a clear message naming what is wrong; nothing else ever comes out.
/// </summary>
public sealed class DamagedCommandLineTests
{
    static readonly string[] Flags =
    [
        "--headless", "--seconds", "--seed", "--data-dir", "--screenshot", "--frames", "--ads", "--autoplay",
        "--speed", "--shots", "--store-journal", "--help", "-h", "--", "-", "--Seconds", "--seconds=5", "",
    ];

    static readonly string[] Values =
    [
        "5", "0", "-1", "1.5", "1e39", "NaN", "Infinity", "99999999999", "8", "9", "none", "simulated", " ", "",
        "a.png", "/tmp/x", "--headless", "\0", "鱼", "1,5", new string('9', 100_000), new string('x', 100_000),
    ];

    public static TheoryData<int> Seeds() => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void EveryLineIsTakenSoundlyOrRefusedClearly(int seed)
    {
        var random = new Random(seed);
        for (int i = 0; i < 200; i++)
        {
            var args = new List<string>();
            // Draws zero to six arguments, each a value about one time in three, so flags often
            // lack their value and values often lack a flag.
            for (int n = random.Next(0, 7); n > 0; n--)
                args.Add(random.Next(3) == 0 ? Values[random.Next(Values.Length)] : Flags[random.Next(Flags.Length)]);
            LaunchOptions options;
            try
            {
                options = LaunchOptions.Parse(args);
            }
            catch (LaunchArgumentException e)
            {
                Assert.False(string.IsNullOrWhiteSpace(e.Message));
                // Some values are 100,000 characters long, so a message that echoed its argument
                // whole would break this limit.
                Assert.True(e.Message.Length < 300, "the message stays readable: " + e.Message[..Math.Min(300, e.Message.Length)]);
                continue;
            }
            // A null Seconds passes the pattern, and ?? 1 carries it through the second check;
            // positive infinity passes > 0 and is stopped only by IsFinite.
            Assert.True(options.Seconds is null or > 0 && float.IsFinite(options.Seconds ?? 1));
            Assert.InRange(options.Speed, 1, 8);
            Assert.True(options.ScreenshotFrame > 0);
            Assert.All(new[] { options.DataDir, options.ScreenshotPath, options.ShotsDir, options.StoreJournal },
                path => Assert.True(path is null || path.Trim().Length > 0));
        }
    }
}
