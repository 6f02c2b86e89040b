using Vantri.Services;
using Vantri.Session;

namespace Vantri.Harness;

/// <summary>
/// The real program with the services inside, over a run of tables of every game after one of each: how far its resident
/// memory grows. A second window takes the other seat, so that a table starts at once, and no bot is waited for but at
/// Call Break.
/// </summary>
static class MemoryBench
{
    // Six rounds of the nine games: at least the 50 of the aim, and each reading is taken on the same game's list as the
    // first, so that what one list shows more than another is not read as growth.
    const int Tables = 54;
    const double AimMegabytes = 10;
    const string Grant = "100000";

    public static void Run()
    {
        Console.WriteLine($"A window's memory over {Tables} tables after one of each game (aim: within {AimMegabytes} MB)");
        using var desktop = new RealDesktop($"--Bundled:WelcomeGrant={Grant}");
        using var world = new World(options: new BackendOptions(WelcomeGrant: decimal.Parse(Grant)));
        var players = World.Names.Take(2).Select(name =>
        {
            var (window, twin) = (desktop.Open(name), world.AddPhone(name));
            desktop.SignUp(window, twin);
            return new RealPlayer(window, twin);
        }).ToList();

        try
        {
            Measure(players);
        }
        catch (Exception failure) when (failure is TimeoutException or InvalidOperationException)
        {
            Console.WriteLine($"  failed: {failure.Message}");
            foreach (var player in players) Console.WriteLine($"  {player.Twin.Name}'s window wrote:\n{player.Window.Log}");
            Environment.ExitCode = 1;
        }
    }

    static void Measure(List<RealPlayer> players)
    {
        var games = GameDriver.Games.ToList();
        foreach (var game in games) Play(players, game);
        var warm = Resident(players);
        Console.WriteLine($"  after one of each  {Megabytes(warm[0])} MB ({Megabytes(warm[1])} MB without the services)");

        var last = warm;
        for (var table = 1; table <= Tables; table++)
        {
            Play(players, games[(table - 1) % games.Count]);
            if (table % games.Count != 0) continue;
            last = Resident(players);
            Console.WriteLine($"  after {table,2} more      {Megabytes(last[0])} MB ({Megabytes(last[1])} MB)");
        }

        Console.WriteLine($"  grown by          {Megabytes(last[0] - warm[0])} MB ({Megabytes(last[1] - warm[1])} MB without the services)");
    }

    /// <summary>The cheapest table of the game with the fewest seats; both players enter, and both leave soon after.</summary>
    static void Play(List<RealPlayer> players, gameType game)
    {
        var entry = TableEntry.All.Where(entry => entry.Game == game).MinBy(entry => entry.max_Players)!;
        foreach (var player in players) player.Enter(entry);
        foreach (var player in players) player.WaitForTable();
        Thread.Sleep(TimeSpan.FromSeconds(4));
        foreach (var player in players) player.Leave();
    }

    /// <summary>
    /// Read on the list or home screen, once whatever a window lets go of a while after a table could have gone: the median
    /// of a reading a second over longer than the online figures take to refresh, since each refresh brings back for a few
    /// seconds the textures that the screen at rest had let go.
    /// </summary>
    static long[] Resident(List<RealPlayer> players)
    {
        Thread.Sleep(TimeSpan.FromSeconds(10));
        var readings = players.Select(_ => new List<double>()).ToList();
        for (var second = 0; second < 25; second++)
        {
            foreach (var (player, own) in players.Zip(readings)) own.Add(player.Window.Resident);
            Thread.Sleep(TimeSpan.FromSeconds(1));
        }

        return [.. readings.Select(own => (long)own.Percentile(50))];
    }

    static string Megabytes(long bytes) => $"{bytes / 1e6:0.0}";
}
