using System.Diagnostics;
using System.Text;
using Orvanta.Core;

namespace Orvanta.Sim.Tests;

/// <summary>The worker processes themselves: runs over standard input, and how they stop.</summary>
[Collection(nameof(PlayWorkerTests))]
public class PlayWorkerTests
{
    // Only a guard against a worker that never stops; a healthy one takes a moment.
    private const int HangMs = 120_000;

    [Fact]
    public void A_worker_plays_run_after_run_and_ends_cleanly_when_its_input_closes_between_runs()
    {
        using var worker = StartWorker();

        // Lives out of order, as a pool hands them out, each record as the parent expects it.
        worker.StandardInput.WriteLine(WorkerPool.RunLine(2, 2, null));
        // A run is given as first life and count, so (2, 2) means lives 2 and 3.
        Assert.Equal([2, 3], ReadIndexes(worker, 2));
        worker.StandardInput.WriteLine(WorkerPool.RunLine(0, 1, null));
        Assert.Equal([0], ReadIndexes(worker, 1));
        worker.StandardInput.Close();

        Assert.True(worker.WaitForExit(HangMs));
        Assert.Equal(0, worker.ExitCode);
        // Null is the end of the stream: nothing may follow the last record.
        Assert.Null(worker.StandardOutput.ReadLine());
        Assert.Empty(DataFolders(worker.Id));
    }

    [Fact]
    public void A_worker_whose_input_closes_in_the_middle_of_a_run_stops_and_cleans_up_its_life()
    {
        using var worker = StartWorker();

        worker.StandardInput.WriteLine(WorkerPool.RunLine(0, 50, null));
        // Waiting for the first record makes sure the run has begun, with most of its 50 lives
        // still to play, before the input closes.
        Assert.Equal([0], ReadIndexes(worker, 1));
        worker.StandardInput.Close();

        Assert.True(worker.WaitForExit(HangMs));
        Assert.Equal(ParentWatch.StoppedExitCode, worker.ExitCode);
        Assert.Empty(DataFolders(worker.Id));
    }

    [Fact]
    public void A_worker_killed_in_the_middle_fails_the_command_and_the_other_worker_is_stopped()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var stderr = new StringWriter();
        var code = -1;
        var play = new Thread(() => code = Program.Run(["play", "--lives", "40", "--jobs", "2", "--seed", "2"], TextWriter.Null, stderr));
        play.Start();
        List<int> workers;
        do
        {
            Thread.Sleep(100);
            workers = OurWorkers();
        }
        while (workers.Count < 2 && play.IsAlive);
        Assert.Equal(2, workers.Count);

        Process.GetProcessById(workers[0]).Kill();
        Assert.True(play.Join(HangMs));

        Assert.Equal(1, code);
        Assert.Matches("^Orvanta.Sim: the worker playing (life|lives) [0-9-]+ failed \\(it ended after [0-9]+ of [0-9]+ lives, exit code [0-9]+\\)", stderr.ToString());
        Assert.Empty(OurWorkers());
        Assert.Empty(DataFolders(workers[1]));
        // The killed worker could not clean up; the next run would sweep its folder.
        ScratchFolders.Sweep(SimSession.ScratchRoot, "orvanta-sim");
    }

    private static Process StartWorker()
    {
        var info = SimExecutable.StartInfo(["play", WorkerPool.WorkerOption, "--seed", "5", "--content", SimSession.DefaultContent]);
        info.RedirectStandardInput = true;
        info.RedirectStandardOutput = true;
        // Without a byte order mark, which would otherwise stand in front of the first run line.
        info.StandardInputEncoding = new UTF8Encoding(false);
        return Process.Start(info)!;
    }

    /// <summary>
    /// Skips lines that are not records. If the worker ends early the list comes back short, and
    /// the caller's comparison fails.
    /// </summary>
    private static List<int> ReadIndexes(Process worker, int count)
    {
        var ret = new List<int>();
        while (ret.Count < count && worker.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(WorkerPool.RecordPrefix, StringComparison.Ordinal))
                ret.Add(LifeOutcome.FromJson(line[WorkerPool.RecordPrefix.Length..]).Index);
        }
        return ret;
    }

    /// <summary>
    /// The dash after the id keeps process 12 from matching the folders of process 123.
    /// </summary>
    private static string[] DataFolders(int pid) => Directory.GetDirectories(SimSession.ScratchRoot, "orvanta-sim-" + pid + "-*");

    // The worker processes this test process started that are still running.
    private static List<int> OurWorkers()
    {
        var ret = new List<int>();
        foreach (var dir in Directory.GetDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(dir), out var pid))
                continue;
            // A process may end between the listing and the reads; it is then simply not counted.
            try
            {
                var stat = File.ReadAllText(Path.Combine(dir, "stat"));
                // For "71 (my app) S 45 ..." the text after the last bracket is "S 45 ...", whose
                // second part is the parent id. Searching for the last bracket copes with spaces
                // and brackets in the program name.
                var ppid = int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[1]);
                if (ppid == Environment.ProcessId && File.ReadAllText(Path.Combine(dir, "cmdline")).Contains(WorkerPool.WorkerOption))
                    ret.Add(pid);
            }
            catch (IOException)
            {
            }
        }
        return ret;
    }
}

// It counts the test process's worker children, so it runs alone: no other test may start workers meanwhile.
[CollectionDefinition(nameof(PlayWorkerTests), DisableParallelization = true)]
public sealed class PlayWorkerCollection;
