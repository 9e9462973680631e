/*
 * Turns the command line into one immutable LaunchOptions record, or throws
 * LaunchArgumentException with a message that names the option at fault. Parse walks the arguments
 * once, replacing the record with a changed copy for each option and passing each value through a
 * small checking helper. Rules that involve two options are tested only after the walk, so the
 * order on the command line does not matter for them. GameApp then reads the record to choose
 * between a replay, a headless run and a window, and fills in its own defaults where a property is
 * null.
 */
using System.Globalization;
using Plimo;

namespace SeaMerge;

/// <summary>A command line that cannot be run as given.</summary>
public sealed class LaunchArgumentException(string message) : Exception(message);

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    /// <summary>
    /// The text is kept in step with Parse by hand: an option, default or range changed there, such
    /// as the 1 to 8 of --speed, must be changed here too. As a raw string it loses the indentation
    /// of its closing quotes from each line, so no line of text may start left of them.
    /// </summary>
    public const string Usage = """
        Usage: SeaMerge [options]

          --headless          run without a window (nothing is drawn or heard)
          --seconds N         run N seconds of game time, then exit
          --seed N            seed every random source with the whole number N
          --data-dir DIR      keep the player's data in DIR
                              (default: $XDG_DATA_HOME/SeaMerge or ~/.local/share/SeaMerge)
          --screenshot FILE   save frame N (see --frames) as a PNG and exit (window only)
          --frames N          the frame to save with --screenshot (default 1)
          --ads MODE          simulated: advertisements play as a 3-second stand-in (default)
                              none: no advertisement is ever available
          --autoplay          a simple player starts at the splash, starts a level race
                              and presses play on the home screen, plays classic games
                              back to back (home for the race's reward once it ended),
                              printing one summary line per game, and a duel after
                              every two games, with one line per duel; between games
                              it claims reached achievement levels
          --speed N           game time runs N times faster (1 to 8; default 1)
          --shots DIR         with --autoplay in a window: take a new player's road
                              (splash, home, the achievement list with a reward
                              and its bonus, a game with a fish held still then dropped
                              and a look into the settings and the rate popup, the
                              loss with the continue offer and the score list, home
                              with the leaderboard, the daily quests and their gift,
                              the achievements, a level race started and its reward
                              taken, the water and four boosters used, the game
                              continued, then duels of 20 s until one is won and one
                              lost), save a screenshot of each step in DIR, then
                              exit; a step that does not come in time is named, and
                              the run exits with status 1
          --race-seconds N    a level race runs N seconds instead of its configured
                              time (keeps scripted runs short)
          --sidebar-entry     the simulated SDK takes this launch for one from a host
                              app's sidebar: the home screen shows the sidebar button,
                              and its popup offers the sidebar reward
          --duels             with --autoplay: play duels back to back instead
          --record FILE       write this run's recorded game to FILE (a second and
                              later game to FILE-2, FILE-3 …) instead of replays/
          --replay FILE       play a recorded game back (in the window, or with
                              --headless) at --speed N; it runs on a copy of the
                              player's record kept with it, so nothing of the
                              player's own changes; it checks its boards against
                              the recording's and stops at the first difference
                              (exit status 3); a damaged recording, or one from
                              another version, is refused (exit status 2)
          --store-journal FILE
                              append a line to FILE for every change of the player's
                              data, just before it is made (for crash tests)
          --memory-log N      in a window: log where the memory is (the heaps and the
                              pictures the window holds) every N seconds of real time
          --help              show this text
        """;

    public bool Headless { get; init; }
    /// <summary>
    /// Game time, not real time. Null sets no limit, so the run goes on until it is ended some
    /// other way.
    /// </summary>
    public float? Seconds { get; init; }
    /// <summary>
    /// Null makes GameApp seed from the tick count, so runs differ; zero and negative seeds are
    /// accepted as given.
    /// </summary>
    public int? Seed { get; init; }
    public string? DataDir { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>
    /// Counted from 1, since the window loop raises its counter before comparing. The default of 1
    /// cannot be told from a given --frames 1, which is why Parse tracks that option separately.
    /// </summary>
    public int ScreenshotFrame { get; init; } = 1;
    public bool Help { get; init; }
    public AdsMode Ads { get; init; } = AdsMode.Simulated;
    public bool Autoplay { get; init; }
    /// <summary>
    /// Becomes the clock's time scale once the first scene is loaded.
    /// </summary>
    public float Speed { get; init; } = 1;
    public string? ShotsDir { get; init; }
    public string? StoreJournal { get; init; }
    public int? RaceSeconds { get; init; }
    public bool SidebarEntry { get; init; }
    public bool Duels { get; init; }
    public string? RecordPath { get; init; }
    /// <summary>
    /// When set, GameApp hands the run to ReplayRun before it locks or opens the player's data
    /// folder.
    /// </summary>
    public string? ReplayPath { get; init; }
    public float? MemoryLogSeconds { get; init; }

    /// <summary>
    /// An empty list gives the defaults, and an option given twice keeps its last value. Paths are
    /// only checked for being non-blank, so a missing or unwritable file shows up later, when it is
    /// used.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        bool framesGiven = false;
        string? replayRefused = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Takes the next argument and moves the loop's index past it, so the value is not read
            // as an option in turn. Another option in its place counts as a missing value: "--seed
            // --headless" fails with "--seed needs a value.", while "--seed -5" passes, as only a
            // double dash is refused.
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new LaunchArgumentException($"{arg} needs a value.");
                return args[++i];
            }
            // Only the matching arm runs, so Value() consumes an argument just for the options
            // that take one. --help merely sets its flag: the arguments after it are still parsed
            // and can still throw.
            options = arg switch
            {
                "--headless" => options with { Headless = true },
                "--seconds" => options with { Seconds = PositiveSeconds(arg, Value()) },
                "--seed" => options with { Seed = WholeNumber(arg, Value()) },
                "--data-dir" => options with { DataDir = NonEmpty(arg, Value()) },
                "--screenshot" => options with { ScreenshotPath = NonEmpty(arg, Value()) },
                "--frames" => options with { ScreenshotFrame = PositiveWholeNumber(arg, Value()) },
                "--ads" => options with { Ads = AdsModeOf(arg, Value()) },
                "--autoplay" => options with { Autoplay = true },
                "--speed" => options with { Speed = SpeedOf(arg, Value()) },
                "--shots" => options with { ShotsDir = NonEmpty(arg, Value()) },
                "--store-journal" => options with { StoreJournal = NonEmpty(arg, Value()) },
                "--race-seconds" => options with { RaceSeconds = PositiveWholeNumber(arg, Value()) },
                "--sidebar-entry" => options with { SidebarEntry = true },
                "--duels" => options with { Duels = true },
                "--record" => options with { RecordPath = NonEmpty(arg, Value()) },
                "--replay" => options with { ReplayPath = NonEmpty(arg, Value()) },
                "--memory-log" => options with { MemoryLogSeconds = PositiveSeconds(arg, Value()) },
                "--help" or "-h" => options with { Help = true },
                _ => throw new LaunchArgumentException($"Unknown option '{Shown(arg)}'."),
            };
            framesGiven |= arg == "--frames";
            // Goes by the option's presence, not its value, so "--ads simulated" counts although
            // it equals the default. The first such option is kept for the message, and judged
            // after the loop because --replay may come later.
            if (ReplayTakesItsOwn.Contains(arg))
                replayRefused ??= arg;
        }
        // Tested before the other pairs, so "--replay F --duels" gets this message rather than the
        // one about --autoplay.
        if (options.ReplayPath is not null && replayRefused is not null)
            throw new LaunchArgumentException($"--replay plays a game as it was recorded; it takes no {replayRefused}.");
        // GameApp reads Duels only while setting up the autoplayer, so alone it would silently do
        // nothing.
        if (options.Duels && !options.Autoplay)
            throw new LaunchArgumentException("--duels goes with --autoplay.");
        if (framesGiven && options.ScreenshotPath is null)
            throw new LaunchArgumentException("--frames goes with --screenshot.");
        // Both conditions must hold: --autoplay given and --headless absent.
        if (options.ShotsDir is not null && (!options.Autoplay || options.Headless))
            throw new LaunchArgumentException("--shots goes with --autoplay in a window.");
        if (options.Headless && options.ScreenshotPath is not null)
            throw new LaunchArgumentException("--screenshot needs a window; it cannot be used with --headless.");
        if (options.Headless && options.MemoryLogSeconds is not null)
            throw new LaunchArgumentException("--memory-log tells the window's memory; it cannot be used with --headless.");
        return options;
    }

    // What a recording carries itself, or what would change a player's data.
    static readonly HashSet<string> ReplayTakesItsOwn = ["--seed", "--data-dir", "--ads", "--autoplay", "--shots", "--race-seconds", "--sidebar-entry", "--store-journal", "--record", "--duels"];

    /// <summary>
    /// The invariant culture makes "1.5" mean the same under any system locale, and "1,5" is
    /// refused. The finite test is needed because "NaN" parses and would slip past v &lt;= 0, as
    /// would infinity.
    /// </summary>
    static float PositiveSeconds(string flag, string text)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v) || v <= 0)
            throw new LaunchArgumentException($"{flag} takes a positive number of seconds, not '{Shown(text)}'.");
        return v;
    }

    /// <summary>
    /// Both bounds are included. The range is written as a negated "inside" test so that NaN, which
    /// fails every comparison, is refused as well.
    /// </summary>
    static float SpeedOf(string flag, string text)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !(v >= 1 && v <= 8))
            throw new LaunchArgumentException($"{flag} takes a number from 1 to 8, not '{Shown(text)}'.");
        return v;
    }

    /// <summary>
    /// Signs and surrounding spaces are allowed; a fraction, or a number outside the int range such
    /// as 3000000000, is refused with the same message.
    /// </summary>
    static int WholeNumber(string flag, string text)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v))
            throw new LaunchArgumentException($"{flag} takes a whole number, not '{Shown(text)}'.");
        return v;
    }

    /// <summary>
    /// Text that is no number fails inside WholeNumber with its message; only 0 and negative
    /// numbers reach the one here.
    /// </summary>
    static int PositiveWholeNumber(string flag, string text)
    {
        int v = WholeNumber(flag, text);
        if (v <= 0)
            throw new LaunchArgumentException($"{flag} takes a whole number above 0, not '{Shown(text)}'.");
        return v;
    }

    /// <summary>
    /// The match is exact and case-sensitive, so "None" is refused.
    /// </summary>
    static AdsMode AdsModeOf(string flag, string text) => text switch
    {
        "simulated" => AdsMode.Simulated,
        "none" => AdsMode.None,
        _ => throw new LaunchArgumentException($"{flag} takes simulated or none, not '{Shown(text)}'."),
    };

    /// <summary>A value as a message quotes it: a pasted page of text would bury the message.</summary>
    static string Shown(string text) => text.Length <= 40 ? text : text[..40] + "…";

    /// <summary>
    /// Catches an argument of only spaces, which Value() lets through. Accepted text is returned
    /// untrimmed.
    /// </summary>
    static string NonEmpty(string flag, string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new LaunchArgumentException($"{flag} needs a non-empty value.") : text;
}
