using Microsoft.Extensions.Logging.Abstractions;
using Vantri.Harness;
using Vantri.Protocol;
using Vantri.Services;

namespace Vantri.Tests;

/// <summary>In-memory services on a clock that the test moves. It starts at noon in India.</summary>
sealed class MemoryBackend : TimeProvider, IDisposable
{
    public MemoryBackend(int seed = 1)
    {
        Relay = new SampleRelay(this);
        Services = BundledServices.InMemory(SampleServices.Settings, this, seed, NullLoggerFactory.Instance, Relay.Rooms);
    }

    public SampleRelay Relay { get; }

    public BundledServices Services { get; }

    public DateTimeOffset Now { get; set; } = new(2026, 3, 5, 6, 30, 0, TimeSpan.Zero);

    /// <summary>Seats the players at a new session of the table and names it in their entries and reports.</summary>
    public string Seat(string game, int seats, int fee, params BackendCaller[] players)
    {
        var room = Relay.Seat(TableCatalogue.Find(game, seats, fee)!, players.Select(player => player.Id));
        foreach (var player in players) player.Room = room;
        return room;
    }

    public BackendCaller Caller(string mobile = "9000000001") => new(SampleServices.Settings, Services.Handle, mobile);

    public override DateTimeOffset GetUtcNow() => Now;

    public void Dispose() => Services.Dispose();
}
