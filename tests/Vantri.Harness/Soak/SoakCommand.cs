using Vantri.Session;

namespace Vantri.Harness;

/// <summary>The "soak" command: long runs of hostile input, and many tables on one device.</summary>
public static class SoakCommand
{
    public static int Run()
    {
        (string Name, Func<IReadOnlyList<string>> Run)[] soaks =
        [
            ("100,000 mutated backend bodies", () => new BackendMutation(seed: 2).Run(100_000)),
            ("100,000 mutated relay messages", () => new RelayMutation(seed: 2).Run(100_000)),
            ("20,100 random taps, drags and keys", () => new Monkey(seed: 2).Run(20_100)),
        ];
        var faults = soaks.AsParallel().Sum(soak => Print(soak.Name, soak.Run()));
        faults += Print("fifty tables in a row", FiftyTables());
        return faults + RunServe() == 0 ? 0 : 1;
    }

    /// <summary>The real "serve" process alone; gives the number of faults.</summary>
    public static int RunServe()
    {
        Console.WriteLine("serve over loopback, with its own limits");
        using var serve = new ServeSoak();
        return Print("serve over loopback", serve.Run());
    }

    /// <summary>
    /// Two devices play the games in turn. After the first rounds, what they hold in the lobby must stop growing.
    /// </summary>
    static List<string> FiftyTables()
    {
        const long SlackBytes = 4 << 20;
        var games = GameDriver.Games.ToList();
        using var simulation = new Simulation(games[0], seed: 1, withFaults: false);
        var phones = World.Names.Take(2).Select(simulation.World.AddPlayer).ToList();
        List<(int Nodes, int Routines, long Bytes)> held = [];
        for (var table = 0; table < 50; table++)
        {
            var game = games[table % games.Count];
            simulation.PlayTable(World.Table(game, game.IsPoker ? 2 : 4));
            simulation.World.Run(10);
            simulation.World.Journal.Lines.Clear();
            foreach (var phone in phones) phone.Network.Requests.Clear();
            held.Add((phones[0].Device.Root.Descendants().Count(), phones[0].Device.Clock.RoutineCount, GC.GetTotalMemory(true)));
        }

        // Two tables of one game, since the lobby's list of tables is that game's.
        var (early, late) = (held[games.Count + 49 % games.Count], held[49]);
        Console.WriteLine($"  nodes {early.Nodes} -> {late.Nodes}, routines {early.Routines} -> {late.Routines}, "
            + $"heap {early.Bytes / 1e6:0.0} -> {late.Bytes / 1e6:0.0} MB");
        return late.Nodes > early.Nodes || late.Routines > early.Routines || late.Bytes > early.Bytes + SlackBytes
            ? ["it grows"]
            : [];
    }

    static int Print(string soak, IReadOnlyList<string> faults)
    {
        Console.WriteLine(string.Join("\n  ", [$"{soak}: {faults.Count} faults", .. faults.Take(10)]));
        return faults.Count;
    }
}
