using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime;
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
/// The two take turns a second at a time, so that both meet the same load on the machine, under the server garbage
/// collector, as web services are run: the workstation collector's pauses, of up to a second on a busy machine, would
/// otherwise decide both 99th percentiles.
/// </summary>
static class RelayBench
{
    const int Tables = 500, Seats = 4, WarmUpRounds = 8, Rounds = 20;
    const string BarePath = "/bare", Key = "bench";

    delegate Task<Player> Connect(Uri server, int table, Action<int, int> received);

    public static async Task Run()
    {
        if (!GCSettings.IsServerGC)
        {
            RunUnderServerCollector();
            return;
        }

        Console.WriteLine($"{Tables} tables of {Seats} over WebSockets (aim: none lost or reordered, 99th percentile within 1.5x)");
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        builder.Services.AddRoutingCore().AddRelay();
        await using var app = builder.Build();
        app.MapRelay(Key);
        app.MapHub<BareHub>(BarePath);
        await app.StartAsync();

        var server = new Uri(app.Urls.First());
        Fleet[] fleets = [await Fleet.Seat("bare broadcast", server, ConnectBare), await Fleet.Seat("relay", server, ConnectRelay)];
        for (var round = 0; round < WarmUpRounds + Rounds; round++)
        {
            foreach (var fleet in fleets) fleet.Play(round);
        }

        await Task.Delay(TimeSpan.FromSeconds(2));
        foreach (var fleet in fleets) fleet.Report();
        Console.WriteLine($"  relay over bare   {fleets[1].Percentile(99) / fleets[0].Percentile(99):0.00}x");
        await Task.WhenAll(fleets.Select(fleet => fleet.Leave()));
    }

    static void RunUnderServerCollector()
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, [typeof(RelayBench).Assembly.Location, "bench", "relay"]);
        start.Environment["DOTNET_gcServer"] = "1";
        using var bench = Process.Start(start)!;
        bench.WaitForExit();
    }

    /// <summary>Every player of one kind, and what they have heard.</summary>
    sealed class Fleet(string name)
    {
        readonly long[,] sentAt = new long[Tables * Seats, WarmUpRounds + Rounds];
        readonly ConcurrentBag<double> times = [];
        readonly Player[] players = new Player[Tables * Seats];
        int disorder;
        TimeSpan paused;

        public static async Task<Fleet> Seat(string name, Uri server, Connect connect)
        {
            var fleet = new Fleet(name);
            await Parallel.ForAsync(0, fleet.players.Length, async (index, _) =>
            {
                var expected = new int[Seats];
                fleet.players[index] = await connect(server, index / Seats, (sender, round) =>
                {
                    if (round >= WarmUpRounds) fleet.times.Add(Stopwatch.GetElapsedTime(fleet.sentAt[sender, round]).TotalMilliseconds);
                    if (sender / Seats != index / Seats || round != expected[sender % Seats]++) Interlocked.Increment(ref fleet.disorder);
                });
            });
            return fleet;
        }

        /// <summary>One message from each player, spread evenly over a second.</summary>
        public void Play(int round)
        {
            var (watch, pausedBefore) = (Stopwatch.StartNew(), GC.GetTotalPauseDuration());
            for (var sender = 0; sender < players.Length; sender++)
            {
                while (watch.Elapsed.TotalSeconds < (double)sender / players.Length) Thread.Sleep(1);
                sentAt[sender, round] = Stopwatch.GetTimestamp();
                players[sender].Send(sender, round);
            }

            while (watch.Elapsed.TotalSeconds < 1) Thread.Sleep(1);
            if (round >= WarmUpRounds) paused += GC.GetTotalPauseDuration() - pausedBefore;
        }

        public double Percentile(double percent) => times.Percentile(percent);

        public void Report() => Console.WriteLine($"  {name,-17} median {Percentile(50):0.00} ms, 99th percentile "
            + $"{Percentile(99):0.00} ms, lost {players.Length * Seats * Rounds - times.Count}, out of order {disorder}, "
            + $"collector paused {paused.TotalMilliseconds:0} ms");

        public Task Leave() => Task.WhenAll(players.Select(player => player.Leave()));
    }

    static async Task<Player> ConnectRelay(Uri server, int table, Action<int, int> received)
    {
        var link = new SocketRelayLink(new RelaySettings(new Uri(server, RelayWire.Path), Key), Task.CompletedTask);
        link.Send(RelayWire.Write(new RelayRequest.JoinSession("", new SessionProperties(Seats, "t_ludo", table))));
        link.Send(RelayWire.Write(new RelayRequest.Spawn(new PlayerFields("Player", ""))));
        var id = RelayWire.Read<RelayNotice>(await link.Incoming.ReadAsync()) is RelayNotice.Admitted admitted ? admitted.Id : -1;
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
