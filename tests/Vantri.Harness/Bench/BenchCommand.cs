namespace Vantri.Harness;

/// <summary>The "bench" command. Its figures mean most on an otherwise idle machine.</summary>
public static class BenchCommand
{
    static readonly Dictionary<string, Action> Benchmarks = new()
    {
        ["frames"] = FrameBench.Run,
        ["app"] = AppBench.Run,
        ["memory"] = MemoryBench.Run,
        ["relay"] = () => RelayBench.Run().Wait(),
        ["lobby"] = LobbyBench.Run,
        ["games"] = GameBench.Run,
        ["backend"] = () => BackendBench.Run().Wait(),
        ["sim"] = () =>
        {
            Console.WriteLine("The simulation with faults, game time over wall time on one core (aim: 300x, better 1000x)");
            SimCommand.Run(["--game", "all", "--seeds", "1-40", "--faults"]);
        },
    };

    /// <summary>The exit code, which a benchmark that could not finish sets; null when a name is not known.</summary>
    public static int? Run(string[] only)
    {
        if (!only.All(Benchmarks.ContainsKey)) return null;
        foreach (var name in only.Length > 0 ? only : [.. Benchmarks.Keys])
        {
            Benchmarks[name]();
            Console.WriteLine();
        }

        return Environment.ExitCode;
    }

    public static double Percentile(this IEnumerable<double> samples, double percent)
    {
        var sorted = samples.Order().ToList();
        return sorted[(int)Math.Ceiling(sorted.Count * percent / 100) - 1];
    }
}
