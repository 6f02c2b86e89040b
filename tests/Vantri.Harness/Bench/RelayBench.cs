/*
 * Compares the relay with a plain SignalR group in one process, where a Kestrel server hosts both
 * and 2,000 clients connect to each. Run seats the two fleets, has Play send their messages by
 * turns, waits for stragglers, reports and then disconnects. A connect method wraps each kind of
 * client as a Player with the same two delegates, so that Fleet can drive and measure both alike.
 * Fleet stamps a message when it is sent and reads that stamp when a listener hears it, which
 * works because both ends share one clock.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Vantri.Desktop;
using Vantri.Protocol;
using Vantri.Services;

namespace Vantri.Harness;

/// <summary>
/// 500 four-seat tables over loopback, each player sending a message a second: the relay beside a bare group broadcast.
/// The two send by turns, message by message, so that the load on the machine and the collector's pauses fall on both
/// alike; measured one after the other, their 99th percentiles told more of those than of the relay.
/// </summary>
static class RelayBench
{
    const int Tables = 500, Seats = 4, WarmUpRounds = 8, Rounds = 20;
    const string BarePath = "/bare", Key = "bench";

    /// <summary>
    /// Gives each relay connection a token of its own; raised with Interlocked because the fleet
    /// connects in parallel.
    /// </summary>
    static int accounts;

    delegate Task<Player> Connect(Uri server, int table, Action<int, int> received);

    public static async Task Run()
    {
        Console.WriteLine(
            $"{Tables} tables of {Seats} over WebSockets (aim: none lost or reordered, 99th percentile within 1.5x)");
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        // Each connection shows a number of its own as its session token, and is seated as that account.
        builder.Services.AddRoutingCore().AddRelay(identity: new RelayIdentity(token => int.TryParse(token, out var n) ? n : null));
        await using var app = builder.Build();
        app.MapRelay(Key);
        app.MapHub<BareHub>(BarePath);
        await app.StartAsync();

        // Port 0 lets the system choose a free port, so the address is known only once the server
        // has started.
        var server = new Uri(app.Urls.First());
        Fleet[] fleets =
            [await Fleet.Seat("bare broadcast", server, ConnectBare), await Fleet.Seat("relay", server, ConnectRelay)];
        var paused = TimeSpan.Zero;
        for (var round = 0; round < WarmUpRounds + Rounds; round++)
        {
            var before = GC.GetTotalPauseDuration();
            Play(fleets, round);
            if (round >= WarmUpRounds) paused += GC.GetTotalPauseDuration() - before;
        }

        // Messages still on their way would otherwise be counted as lost.
        await Task.Delay(TimeSpan.FromSeconds(2));
        foreach (var fleet in fleets) fleet.Report();
        Console.WriteLine($"  the garbage collector paused both for {paused.TotalMilliseconds:0} ms in {Rounds} s");
        Console.WriteLine($"  relay over bare   {fleets[1].Percentile(99) / fleets[0].Percentile(99):0.00}x");
        await Task.WhenAll(fleets.Select(fleet => fleet.Leave()));
    }

    /// <summary>One message from each player of each fleet, spread evenly over a second.</summary>
    static void Play(Fleet[] fleets, int round)
    {
        // Two fleets of 2,000 players make 4,000 messages, one due each 0.25 ms: message 5 falls
        // due at 1.25 ms and goes to fleet 1, sender 2. A sleep can outlast several due times, and
        // the messages then go out back to back until they have caught up.
        var (watch, messages) = (Stopwatch.StartNew(), fleets.Length * Tables * Seats);
        for (var message = 0; message < messages; message++)
        {
            while (watch.Elapsed.TotalSeconds < (double)message / messages) Thread.Sleep(1);
            fleets[message % fleets.Length].Send(message / fleets.Length, round);
        }

        while (watch.Elapsed.TotalSeconds < 1) Thread.Sleep(1);
    }

    /// <summary>Every player of one kind, and what they have heard.</summary>
    sealed class Fleet(string name)
    {
        readonly long[,] sentAt = new long[Tables * Seats, WarmUpRounds + Rounds];
        readonly ConcurrentBag<double> times = [];
        readonly Player[] players = new Player[Tables * Seats];
        int disorder;

        public static async Task<Fleet> Seat(string name, Uri server, Connect connect)
        {
            var fleet = new Fleet(name);
            await Parallel.ForAsync(0, fleet.players.Length, async (index, _) =>
            {
                // Each listener keeps the round it next awaits from each of the four seats at its
                // table.
                var expected = new int[Seats];
                fleet.players[index] = await connect(server, index / Seats, (sender, round) =>
                {
                    if (round >= WarmUpRounds)
                    {
                        fleet.times.Add(Stopwatch.GetElapsedTime(fleet.sentAt[sender, round]).TotalMilliseconds);
                    }

                    // A message from another table counts as disorder, and so does one whose round
                    // is not the awaited one. For a sender at the same table the awaited round
                    // goes up by one either way, so after a lost round 4, round 5 and each later
                    // one from that sender are counted too.
                    if (sender / Seats != index / Seats || round != expected[sender % Seats]++)
                    {
                        Interlocked.Increment(ref fleet.disorder);
                    }
                });
            });
            return fleet;
        }

        public void Send(int sender, int round)
        {
            // Stamped before the send, since a listener may hear the message before Send returns.
            sentAt[sender, round] = Stopwatch.GetTimestamp();
            players[sender].Send(sender, round);
        }

        public double Percentile(double percent) => times.Percentile(percent);

        /// <summary>
        /// Each message should be heard by four players, its sender included, which makes 2,000 × 4
        /// × 20 = 160,000 timed deliveries; what is short of that is lost.
        /// </summary>
        public void Report() => Console.WriteLine($"  {name,-17} median {Percentile(50):0.00} ms, 99th percentile "
            + $"{Percentile(99):0.00} ms, lost {players.Length * Seats * Rounds - times.Count}, out of order {disorder}");

        public Task Leave() => Task.WhenAll(players.Select(player => player.Leave()));
    }

    static async Task<Player> ConnectRelay(Uri server, int table, Action<int, int> received)
    {
        var link = new SocketRelayLink(new RelaySettings(new Uri(server, RelayWire.Path), Key), Task.CompletedTask,
            $"{Interlocked.Increment(ref accounts)}");
        link.Send(RelayWire.Write(new RelayRequest.JoinSession("", new SessionProperties(Seats, "t_ludo", table))));
        link.Send(RelayWire.Write(new RelayRequest.Spawn(new PlayerFields("Player", ""))));
        var id = RelayWire.Read<RelayNotice>(await link.Incoming.ReadAsync()) is RelayNotice.Admitted admitted ? admitted.Id : -1;
        // Starts only after the admission has been read, because both take frames from the same
        // channel.
        var listening = Task.Run(async () =>
        {
            await foreach (var frame in link.Incoming.ReadAllAsync())
            {
                if (RelayWire.Read<RelayNotice>(frame) is RelayNotice.Called { Args: [int sender, int round] })
                {
                    received(sender, round);
                }
            }
        });
        return new Player(Send, Leave);

        void Send(int sender, int round) =>
            link.Send(RelayWire.Write(new RelayRequest.Call("RPC_NumberOfPlayer", id, [sender, round])));

        Task Leave()
        {
            link.Dispose();
            return listening;
        }
    }

    static async Task<Player> ConnectBare(Uri server, int table, Action<int, int> received)
    {
        var hub = new HubConnectionBuilder()
            .WithUrl(new Uri(server, BarePath), HttpTransportType.WebSockets, options => options.SkipNegotiation = true)
            .AddMessagePackProtocol().WithKeepAliveInterval(RelayWire.KeepAlive).Build();
        // The handler is registered before the connection starts, and InvokeAsync waits until the
        // hub has added the player to the group, so the whole fleet is listening once Seat
        // returns.
        hub.On(nameof(BareHub.Say), received);
        await hub.StartAsync();
        await hub.InvokeAsync(nameof(BareHub.Join), $"{table}");
        return new Player((sender, round) => hub.SendAsync(nameof(BareHub.Say), $"{table}", sender, round),
            () => hub.DisposeAsync().AsTask());
    }

    sealed record Player(Action<int, int> Send, Func<Task> Leave);

    sealed class BareHub : Hub
    {
        public Task Join(string group) => Groups.AddToGroupAsync(Context.ConnectionId, group);

        public Task Say(string group, int sender, int round) => Clients.Group(group).SendAsync(nameof(Say), sender, round);
    }
}
