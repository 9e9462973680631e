/*
 * Starts the built game as separate processes to prove that one data folder serves one game at a
 * time. The first test runs a long game, launches a second on the same folder once the first is
 * up, then replays the first game's journal against its store. The second test holds the folder's
 * lock itself and compares the folder before and after a refused launch. Game wraps a process and
 * gathers its output on background threads; Exit must return before the full output is compared.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using SeaMerge.Engine;
using SeaMerge.Tests.Progress;

namespace SeaMerge.Tests.App;

/// <summary>The built game started as a player starts it: a second launch on a data folder in use stays out of it.</summary>
public sealed class OneGamePerFolderTests : IDisposable
{
    /// <summary>
    /// Bounds each wait separately: the one for the first game's home scene and the one for a
    /// process to end.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the tests do not share a folder.
    /// </summary>
    readonly DataFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// The message quotes the absolute path, hence GetFullPath before comparing.
    /// </summary>
    string ExpectedRefusal => $"SeaMerge: the game is already running on the data folder '{Path.GetFullPath(data.Path)}'.";

    /// <summary>The game's process with its output gathered as it comes, so a talkative run never blocks on a full pipe.</summary>
    sealed class Game : IDisposable
    {
        readonly Process process;
        readonly StringBuilder output = new();
        readonly StringBuilder errors = new();

        public Game(params string[] args)
        {
            // The dotnet command line sets DOTNET_HOST_PATH to its own executable, so the game
            // runs on the same host as the tests; without it, "dotnet" is looked up on the PATH.
            var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SeaMerge.dll"));
            foreach (var arg in args)
                info.ArgumentList.Add(arg);
            // The handlers are attached before the process starts and reading begins after it,
            // since the Begin calls need a running process.
            process = new Process { StartInfo = info };
            process.OutputDataReceived += (_, e) => Append(output, e.Data);
            process.ErrorDataReceived += (_, e) => Append(errors, e.Data);
            process.Start();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        static void Append(StringBuilder to, string? line)
        {
            // A null line marks the end of the stream, not an empty line.
            if (line is null)
                return;
            // Output arrives on other threads while the test polls, and StringBuilder is not
            // thread-safe, so writers and the getters lock the same builder. The fixed '\n' keeps
            // comparisons equal on platforms with other line endings.
            lock (to)
                to.Append(line).Append('\n');
        }

        public string Output
        {
            get
            {
                lock (output)
                    return output.ToString();
            }
        }

        public string Errors
        {
            get
            {
                lock (errors)
                    return errors.ToString();
            }
        }

        public bool HasExited => process.HasExited;

        /// <summary>Waits for the process to end (and its output to be read) and returns its exit status.</summary>
        public int Exit()
        {
            Assert.True(process.WaitForExit(Patience), "the game did not end in time");
            // The timed wait can return before the asynchronous readers have delivered their last
            // lines; the overload without a timeout also waits for those.
            process.WaitForExit();
            return process.ExitCode;
        }

        public void Dispose()
        {
            // Disposing a Process only releases the handle, so a game still running after a failed
            // assertion has to be killed first.
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            process.Dispose();
        }
    }

    [Fact]
    public void ASecondGameOnTheFolderSaysSoAndExitsWhileTheFirstPlaysOnAndLosesNothing()
    {
        var journal = Path.Combine(data.Path, "journal.jsonl");
        using var first = new Game("--headless", "--autoplay", "--seconds", "200", "--seed", "3",
            "--data-dir", data.Path, "--store-journal", journal);
        // the home scene comes after the store has been opened, so the folder is the first game's by then
        var waited = Stopwatch.StartNew();
        // Checking HasExited ends the wait at once when the first game fails to start, and the
        // assertion below then shows its output.
        while (!first.Output.Contains("场景:Home加载成功", StringComparison.Ordinal) && !first.HasExited && waited.Elapsed < Patience)
            Thread.Sleep(20);
        Assert.False(first.HasExited, "the first game ended before the second was started:\n" + first.Output + first.Errors);

        using (var second = new Game("--headless", "--seconds", "5", "--data-dir", data.Path))
        {
            Assert.Equal(1, second.Exit());
            // Exact equality means the refusal is the sole line on the error stream.
            Assert.Equal(ExpectedRefusal + "\n", second.Errors);
            Assert.Equal("", second.Output);
        }

        // An exit status of 0 shows that the first game ended by itself, which the journal check
        // relies on.
        Assert.Equal(0, first.Exit());
        AssertStoreHoldsTheJournal(journal);
    }

    [Fact]
    public void ASecondGameTouchesNothingInTheFolder()
    {
        // The test process takes the lock in place of a first game, so nothing else writes to the
        // folder while the two listings are compared.
        using var held = DataFolderLock.TryTake(data.Path);
        Assert.NotNull(held);
        // Taken after the lock, so that the lock file appears in both listings.
        var before = Listing();
        using var second = new Game("--headless", "--seconds", "5", "--data-dir", data.Path);
        Assert.Equal(1, second.Exit());
        Assert.Equal(ExpectedRefusal + "\n", second.Errors);
        Assert.Equal(before, Listing());
        Assert.Equal([DataFolderLock.FileName], Directory.GetFiles(data.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// Name, length and write time together reveal a file that was added, removed, resized or
    /// rewritten. Sorting is needed because GetFiles promises no order.
    /// </summary>
    string[] Listing() => Directory.GetFiles(data.Path)
        .Select(f => new FileInfo(f))
        .Select(f => $"{f.Name} {f.Length} {f.LastWriteTimeUtc.Ticks}")
        .Order(StringComparer.Ordinal)
        .ToArray();

    /// <summary>A run that ended by itself has every journalled write in its store.</summary>
    void AssertStoreHoldsTheJournal(string journal)
    {
        // Replaying the journal leaves the last value set for each surviving key: set a=1, set
        // a=2, set b=3, delete b leaves just a=2.
        var written = new Dictionary<string, JsonElement>();
        foreach (var line in File.ReadLines(journal))
        {
            var entry = JsonDocument.Parse(line).RootElement;
            switch (entry.GetProperty("op").GetString())
            {
                case "set":
                    written[entry.GetProperty("key").GetString()!] = entry;
                    break;
                case "delete":
                    written.Remove(entry.GetProperty("key").GetString()!);
                    break;
                default:
                    // Any operation other than set and delete empties the expected state.
                    written.Clear();
                    break;
            }
        }
        // With no surviving keys the loop below would pass without checking anything.
        Assert.NotEmpty(written);
        using var store = KeyValueStore.Open(Path.Combine(data.Path, "store.db"));
        foreach (var (key, entry) in written)
        {
            var value = entry.GetProperty("value");
            switch (entry.GetProperty("kind").GetString())
            {
                case "int":
                    // The fallback is the bitwise complement, which differs from the expected
                    // number in all bits (5 gives -6), so a missing key cannot pass as a match.
                    Assert.Equal(value.GetInt32(), store.GetInt(key, ~value.GetInt32()));
                    break;
                case "float":
                    // Floats are journalled as the integer holding their bits. Comparing bits
                    // avoids decimal rounding and tells 0 from -0; the fallback again has all bits
                    // flipped.
                    Assert.Equal(value.GetInt32(), BitConverter.SingleToInt32Bits(store.GetFloat(key, BitConverter.Int32BitsToSingle(~value.GetInt32()))));
                    break;
                default:
                    // The added "?" makes the fallback differ from the expected text, so a missing
                    // key fails.
                    Assert.Equal(value.GetString(), store.GetString(key, value.GetString() + "?"));
                    break;
            }
        }
    }
}
