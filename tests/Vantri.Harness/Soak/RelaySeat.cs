using Vantri.Desktop;
using Vantri.Protocol;

namespace Vantri.Harness;

/// <summary>Seats a player at a table of the real relay, over its WebSocket, as the app would.</summary>
public static class RelaySeat
{
    /// <summary>Joins a new session of the table alone, closes it to others and gives its name; the seat is kept.</summary>
    public static string Alone(ServiceSettings settings, BackendCaller player, SessionProperties table)
    {
        using var link = new SocketRelayLink(settings.Relay, Task.CompletedTask, player.Token!);
        link.Send(RelayWire.Write(new RelayRequest.JoinSession("", table)));
        var room = Next<RelayNotice.Admitted>(link).Session;
        link.Send(RelayWire.Write(new RelayRequest.CloseSession()));
        Next<RelayNotice.SessionClosed>(link);
        return room;
    }

    /// <summary>The next notice of that kind, passing over others.</summary>
    public static T Next<T>(SocketRelayLink link) where T : RelayNotice
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        while (true)
            if (RelayWire.Read<RelayNotice>(link.Incoming.ReadAsync(patience.Token).AsTask().Result) is T wanted)
                return wanted;
    }
}
