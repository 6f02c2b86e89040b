using System.Diagnostics;
using Microsoft.Extensions.Logging.Abstractions;
using Vantri.Protocol;
using Vantri.Services;

namespace Vantri.Harness;

/// <summary>
/// The relay's listing lobby with 1,000 players in it, while players join tables and leave them again among 500, 5,000
/// and 20,000 open sessions: joins a second on one thread, and how often each lobby player is sent the list.
/// </summary>
static class LobbyBench
{
    const int Listening = 1000;

    static readonly TimeSpan Timed = TimeSpan.FromSeconds(3);

    public static void Run()
    {
        Console.WriteLine($"The relay's lobby, {Listening} players listening (aim: a join costs the same however many "
            + "sessions are open; the list goes out a few times a second)");
        foreach (var open in new[] { 500, 5_000, 20_000 })
            Measure(open);
    }

    static void Measure(int open)
    {
        var relay = new RelayRooms(TimeProvider.System, () => Guid.NewGuid().ToString("N"), NullLogger.Instance);
        long listed = 0;
        for (var player = 0; player < Listening; player++)
        {
            var listener = Device(() => Interlocked.Increment(ref listed));
            relay.Receive(listener, RelayWire.Write(new RelayRequest.JoinLobby(RelayWire.ListingLobby)));
        }
        for (var session = 0; session < open; session++)
            relay.Receive(Device(), Join(session));
        Thread.Sleep(TimeSpan.FromSeconds(1));

        var random = new Random(1);
        var leave = RelayWire.Write(new RelayRequest.LeaveSession());
        var frames = Enumerable.Range(0, open).Select(Join).ToArray();
        var lists = Interlocked.Read(ref listed);
        var (watch, joins) = (Stopwatch.StartNew(), 0);
        for (; watch.Elapsed < Timed; joins++)
        {
            var joiner = Device();
            relay.Receive(joiner, frames[random.Next(open)]);
            relay.Receive(joiner, leave);
        }

        var seconds = watch.Elapsed.TotalSeconds;
        var delivered = (Interlocked.Read(ref listed) - lists) / (double)Listening;
        Console.WriteLine($"  {open,6:N0} open sessions: {joins / seconds,9:N0} joins a second, "
            + $"{seconds * 1e6 / joins,6:0.0} µs each with its leave; the list sent {delivered / seconds:0.0} times a second "
            + $"to each of the {Listening:N0}, {relay.SessionCount:N0} sessions held");
    }

    static byte[] Join(int session) =>
        RelayWire.Write(new RelayRequest.JoinSession("", new SessionProperties(4, "t_ludo", session)));

    // The relay seats only signed-in connections, each as an account of its own.
    static int accounts;

    /// <summary>A device that reads all it is sent at once, counting what it is sent.</summary>
    static RelayConnection Device(Action? heard = null)
    {
        RelayConnection? connection = null;
        connection = new RelayConnection(frame =>
        {
            heard?.Invoke();
            connection!.Taken(frame);
        }, () => { }, Interlocked.Increment(ref accounts));
        return connection;
    }
}
