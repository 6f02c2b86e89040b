using System.Collections.Concurrent;
using System.Diagnostics;
using Vantri.Session;

namespace Vantri.Harness;

/// <summary>The "sim" command: runs seeds side by side, prints those that fail and sums up.</summary>
public static class SimCommand
{
    /// <summary>The exit code; null when the options are not understood.</summary>
    public static int? Run(string[] options)
    {
        if (options is not ["--game", var name, "--seeds", var range, .. var flags]) return null;
        if (flags.Except(["--faults", "--log"]).Any()) return null;
        var games = GameDriver.Games.Where(game => name == "all" || name == game.ToString()).ToList();
        var bounds = range.Split('-');
        if (!int.TryParse(bounds[0], out var first) || !int.TryParse(bounds[^1], out var last)) return null;
        if (games.Count == 0 || last < first) return null;

        var seeds = games.SelectMany(game => Enumerable.Range(first, last - first + 1).Select(seed => (game, seed))).ToList();
        var (faults, log) = (flags.Contains("--faults"), flags.Contains("--log"));

        // The first seed runs alone: run side by side from the start, every seed would compile the same code at once.
        List<SeedRun> runs = [RunSeed(seeds[0].game, seeds[0].seed, faults, log)];
        runs.AddRange(Partitioner.Create(seeds.Skip(1), EnumerablePartitionerOptions.NoBuffering).AsParallel()
            .Select(job => RunSeed(job.game, job.seed, faults, log)));
        foreach (var game in games.Count > 1 ? games : [])
        {
            Console.WriteLine($"{game}: {Summary(runs.FindAll(run => run.Game == game))}");
        }

        // On a busy machine a run waits for a core; the time the process took of all cores is the fairer measure.
        var cpu = Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds;
        Console.WriteLine($"{Summary(runs)} per-core={runs.Sum(run => run.GameSeconds) / cpu:0}x");
        return runs.Exists(run => run.Failure is not null) ? 1 : 0;
    }

    static SeedRun RunSeed(gameType game, int seed, bool faults, bool log)
    {
        var watch = Stopwatch.StartNew();
        using var simulation = new Simulation(game, seed, faults);
        var failure = simulation.Run();
        if (log) Console.WriteLine(string.Join('\n', simulation.World.Journal.Lines));
        if (failure is not null)
        {
            Console.WriteLine($"{game} seed {seed} at {simulation.World.Now:0.00} s: {failure.Kind}: {failure.Message}");
        }

        return new SeedRun(game, simulation.TablesPlayed, failure?.Kind, simulation.World.Now, watch.Elapsed.TotalSeconds);
    }

    static string Summary(List<SeedRun> runs)
    {
        return $"tables={runs.Sum(run => run.Tables)} stalled={Count(Failure.Stalled)} diverged={Count(Failure.Diverged)} "
            + $"errors={Count(Failure.Error)} speed={runs.Sum(run => run.GameSeconds) / runs.Sum(run => run.WallSeconds):0}x";

        int Count(Failure kind) => runs.Count(run => run.Failure == kind);
    }

    sealed record SeedRun(gameType Game, int Tables, Failure? Failure, double GameSeconds, double WallSeconds);
}
