using Vantri.Services;
using Vantri.Session;

namespace Vantri.Harness;

/// <summary>One seed of the table simulation: some whole devices play a table of a game, and then a second one.</summary>
public sealed class Simulation : IDisposable
{
    static readonly string[] Strengths = ["Easy", "Medium", "Hard"];

    readonly gameType game;
    readonly bool withFaults;

    public Simulation(gameType game, int seed, bool withFaults)
    {
        (this.game, this.withFaults) = (game, withFaults);
        World = new World(seed * 16 + (int)game, new BackendOptions(WelcomeGrant: 1_000_000, Strengths[seed % 3]));
    }

    public World World { get; }

    public int TablesPlayed { get; private set; }

    /// <summary>The failure that ended the seed; null when it is clean.</summary>
    public SimFailure? Run(int tables = 2)
    {
        try
        {
            var entry = Pick(seats: 2);
            var count = World.Random.Next(game.IsPoker ? entry.max_Players : 1, entry.max_Players + 1);
            foreach (var name in World.Names.Take(count)) World.AddPlayer(name);
            for (var table = 0; table < tables; table++) PlayTable(table == 0 ? entry : Pick(count));
            return null;
        }
        catch (Exception failure)
        {
            return failure as SimFailure ?? new SimFailure(Failure.Error, failure.ToString());
        }
    }

    /// <summary>Has the world's phones play one table from the lobby back to the lobby.</summary>
    public void PlayTable(TableEntry entry)
    {
        World.Journal.Write("table",
            $"{entry.Game} at {entry.max_Players} seats for {entry.Entry_fees}, {World.Phones.Count} players");
        TablesPlayed++;
        var driver = GameDriver.For(entry.Game);
        var players = World.Phones.ConvertAll(phone => new SimPlayer(phone, driver, entry, World.Now + ArrivalDelay()));
        var faults = new Faults(World, players, driver);
        if (withFaults) faults.Plan();
        var referee = new Referee(World, driver, players, faults.Hostile?.Player);
        using var chance = referee.WatchChance();
        while (!players.TrueForAll(player => player.IsDone))
        {
            foreach (var player in players) player.Step();
            faults.Hostile?.Step();
            World.Step();
            referee.Check();
            if (players.Exists(player => player.Session is not null)) faults.GameStarted();
        }

        faults.TableEnded();
        faults.Hostile?.Leave();
        // A table waits a minute for the reports of players who are away, and the backend looks every few seconds. Reading
        // the books is a query of the backend, so the wait looks as often as the backend does.
        try
        {
            var look = World.Now;
            World.RunUntil(() => World.Now >= look && (look = World.Now + World.SettlingEvery) > 0 && referee.BooksSettled, atMost: 90);
        }
        catch (TimeoutException)
        {
            throw new SimFailure(Failure.Stalled, "the backend has not settled a table that its players reported");
        }

        referee.CheckBooks();
    }

    public void Dispose() => World.Dispose();

    // A few come so late that they find the bots seated, or the table gone.
    float ArrivalDelay() => World.Random.Next(12) == 0 ? World.Random.Between(28, 40) : World.Random.Between(0, 4);

    /// <summary>A table with room for this many; at poker, once the players are known, for exactly this many.</summary>
    TableEntry Pick(int seats)
    {
        var exact = game.IsPoker && World.Phones.Count > 0;
        var entries =
            TableEntry.All.Where(entry => entry.Game == game
                && (exact ? entry.max_Players == seats : entry.max_Players >= seats)).ToList();
        return entries[World.Random.Next(entries.Count)];
    }
}
