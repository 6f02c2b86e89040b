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
/// </summary>
static class RelayBench
{
    const int Tables = 500, Seats = 4, WarmUpRounds = 8, Rounds = 20;
    const string BarePath = "/bare", Key = "bench";

    delegate Task<Player> Connect(Uri server, int table, Action<int, int> received);

    public static async Task Run()
    {
        Console.WriteLine($"{Tables} tables of {Seats} over WebSockets (aim: none lost or reordered, 99th percentile within 2x)");
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        builder.Services.AddRoutingCore().AddRelay();
        await using var app = builder.Build();
        app.MapRelay(Key);
        app.MapHub<BareHub>(BarePath);
        await app.StartAsync();

        var bare = await Measure("bare broadcast", new Uri(app.Urls.First()), ConnectBare);
        var relay = await Measure("relay", new Uri(app.Urls.First()), ConnectRelay);
        Console.WriteLine($"  relay over bare   {relay / bare:0.00}x");
    }

    static async Task<double> Measure(string name, Uri server, Connect connect)
    {
        var (sentAt, times, disorder) = (new long[Tables * Seats, WarmUpRounds + Rounds], new ConcurrentBag<double>(), 0);
        var players = new Player[Tables * Seats];
        await Parallel.ForAsync(0, players.Length, async (index, _) =>
        {
            var expected = new int[Seats];
            players[index] = await connect(server, index / Seats, (sender, round) =>
            {
                if (round >= WarmUpRounds) times.Add(Stopwatch.GetElapsedTime(sentAt[sender, round]).TotalMilliseconds);
                if (sender / Seats != index / Seats || round != expected[sender % Seats]++) Interlocked.Increment(ref disorder);
            });
        });

        // The players' messages are spread evenly over each second.
        var watch = Stopwatch.StartNew();
        for (var message = 0; message < (WarmUpRounds + Rounds) * players.Length; message++)
        {
            while (watch.Elapsed.TotalSeconds < (double)message / players.Length) Thread.Sleep(1);
            var (round, sender) = Math.DivRem(message, players.Length);
            sentAt[sender, round] = Stopwatch.GetTimestamp();
            players[sender].Send(sender, round);
        }

        await Task.Delay(TimeSpan.FromSeconds(2));
        Console.WriteLine($"  {name,-17} median {times.Percentile(50):0.00} ms, 99th percentile {times.Percentile(99):0.00} ms, "
            + $"lost {players.Length * Seats * Rounds - times.Count}, out of order {disorder}");
        await Task.WhenAll(players.Select(player => player.Leave()));
        return times.Percentile(99);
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
