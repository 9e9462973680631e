using System.Diagnostics;
using System.Text;

namespace SeaMerge.Balance;

/// <summary>
/// Plays the games in worker processes (copies of this tool), each fed one game at a time so that
/// long games do not hold up the rest. The records come back in seed order whatever the order the
/// games finished in.
/// </summary>
public static class WorkerPool
{
    /// <summary>The records, indexed [set][game]; done is told the number of games finished after each.</summary>
    /// <exception cref="InvalidOperationException">A worker failed; the message holds what it wrote.</exception>
    public static GameRecord[][] Play(IReadOnlyList<WeightSet> sets, int firstSeed, int games, int jobs, Action<int> done)
    {
        var records = sets.Select(_ => new GameRecord[games]).ToArray();
        int total = games * sets.Count, next = -1, finished = 0;
        var gate = new object();
        bool failed = false;
        void Feed()
        {
            using var worker = WorkerProcess.Start(sets);
            for (int task = Interlocked.Increment(ref next); task < total && !Volatile.Read(ref failed); task = Interlocked.Increment(ref next))
            {
                // Both sets advance together, so a comparison cut short still pairs its seeds.
                int set = task % sets.Count, game = task / sets.Count;
                try
                {
                    records[set][game] = worker.Play(set, firstSeed + game);
                }
                catch
                {
                    // The other workers stop after their game in hand.
                    Volatile.Write(ref failed, true);
                    throw;
                }
                lock (gate)
                    done(++finished);
            }
            worker.Finish();
        }
        var feeders = Enumerable.Range(0, Math.Clamp(jobs, 1, total)).Select(_ => Task.Run(Feed)).ToArray();
        try
        {
            Task.WaitAll(feeders);
        }
        catch (AggregateException e)
        {
            throw new InvalidOperationException(e.InnerExceptions[0].Message, e.InnerExceptions[0]);
        }
        return records;
    }

    /// <summary>One worker process and its pipes.</summary>
    sealed class WorkerProcess : IDisposable
    {
        readonly Process process;
        readonly StringBuilder errors = new();

        WorkerProcess(Process process)
        {
            this.process = process;
            process.ErrorDataReceived += (_, e) =>
            {
                if (e.Data is { } line)
                    lock (errors)
                        errors.AppendLine(line);
            };
            process.BeginErrorReadLine();
        }

        public static WorkerProcess Start(IReadOnlyList<WeightSet> sets)
        {
            var info = new ProcessStartInfo(DotnetHost())
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            info.ArgumentList.Add(typeof(WorkerPool).Assembly.Location);
            info.ArgumentList.Add(Worker.Verb);
            foreach (var set in sets)
                info.ArgumentList.Add(set.Text);
            return new WorkerProcess(Process.Start(info) ?? throw new InvalidOperationException("A worker process could not be started."));
        }

        /// <summary>The .NET host running this tool, which runs its workers too.</summary>
        static string DotnetHost() =>
            Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet" ? path : "dotnet";

        public GameRecord Play(int set, int seed)
        {
            process.StandardInput.WriteLine($"{set} {seed}");
            process.StandardInput.Flush();
            var line = process.StandardOutput.ReadLine();
            return (line is null ? null : GameRecord.Parse(line)) ?? throw Failed($"answered '{line ?? "nothing"}' for seed {seed}");
        }

        /// <summary>No more games: the worker ends, and must end well.</summary>
        public void Finish()
        {
            process.StandardInput.Close();
            process.WaitForExit();
            if (process.ExitCode != 0)
                throw Failed($"exited with status {process.ExitCode}");
        }

        InvalidOperationException Failed(string what)
        {
            if (!process.HasExited)
                process.Kill();
            process.WaitForExit();
            lock (errors)
                return new InvalidOperationException($"A worker {what}. It wrote:\n{errors}");
        }

        public void Dispose()
        {
            if (!process.HasExited)
                process.Kill();
            process.Dispose();
        }
    }
}
