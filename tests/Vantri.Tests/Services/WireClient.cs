using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Vantri.Harness;
using Vantri.Protocol;

namespace Vantri.Tests;

/// <summary>
/// A player's client written from the wire alone: the backend over HTTP, and the relay over a WebSocket that shows the
/// session token. It sends whatever it is told to, as a changed app could.
/// </summary>
sealed class WireClient(ServiceSettings settings, string mobile) : IAsyncDisposable
{
    readonly Channel<RelayNotice> notices = Channel.CreateUnbounded<RelayNotice>();
    readonly Dictionary<string, HubConnection> seats = [];

    public BackendCaller Backend { get; } = new(settings, BlockingHttp.Send, mobile);

    public decimal Balance => decimal.Parse(Backend.Get<MyAccount>("my_account_detail").data.wallet_balance);

    public WireClient Join()
    {
        Backend.Join();
        return this;
    }

    /// <summary>
    /// Sits down at a session with these properties on a connection of its own, opening a new session when the name is "",
    /// and gives the session's name.
    /// </summary>
    public async Task<string> Sit(SessionProperties table, string name = "")
    {
        var hub = new HubConnectionBuilder()
            .WithUrl(settings.Relay.Address, HttpTransportType.WebSockets, options =>
            {
                options.SkipNegotiation = true;
                options.Headers["api-key"] = settings.Relay.ApiKey;
                options.Headers["token"] = Backend.Token!;
            })
            .AddMessagePackProtocol()
            .Build();
        hub.On<byte[]>(RelayWire.ReceiveMethod, frame =>
        {
            if (RelayWire.Read<RelayNotice>(frame) is { } notice) notices.Writer.TryWrite(notice);
        });
        await hub.StartAsync();
        await Send(hub, new RelayRequest.JoinSession(name, table));
        var admitted = (await Next<RelayNotice.Admitted>()).Session;
        seats[admitted] = hub;
        return admitted;
    }

    /// <summary>Closes the session to newcomers, as its first member starts the table.</summary>
    public async Task Start(string room)
    {
        await Send(seats[room], new RelayRequest.CloseSession());
        await Next<RelayNotice.SessionClosed>();
    }

    /// <summary>Leaves a session by closing its connection.</summary>
    public async Task Leave(string room)
    {
        if (seats.Remove(room, out var hub)) await hub.DisposeAsync();
    }

    public PlayerInfo Enter(string room, string game, int seats, int fee) => Backend.Post<PlayerInfo>("add_game",
        ("game_type", game), ("no_player", seats), ("entry_fee", fee), ("room_name", room));

    public PlayerInfo Report(string room, string game, string result, decimal amount, int rank = 1,
        TableStandings? standings = null) =>
        Backend.Post<PlayerInfo>("win_game", [
            ("game_type", game), ("rank", rank), ("score", 0), ("result", result), ("win_amount", (float)amount),
            ("room_name", room), .. standings is null ? [] : new[] { ("standings", (object)WireJson.Write(standings)) },
        ]);

    public async ValueTask DisposeAsync()
    {
        foreach (var hub in seats.Values) await hub.DisposeAsync();
    }

    static Task Send(HubConnection hub, RelayRequest request) =>
        hub.SendAsync(RelayWire.SendMethod, RelayWire.Write(request));

    async Task<T> Next<T>() where T : RelayNotice
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        while (true)
            if (await notices.Reader.ReadAsync(patience.Token) is T wanted) return wanted;
    }
}
