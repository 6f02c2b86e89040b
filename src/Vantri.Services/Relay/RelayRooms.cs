using Microsoft.Extensions.Logging;
using static Vantri.Protocol.RelayRequest;

namespace Vantri.Services;

/// <summary>The relay without its transport: the listing lobby and every session. Safe to call from any thread.</summary>
/// <param name="newSecret">Gives an unguessable text, for a session's name or a ticket.</param>
public sealed class RelayRooms(TimeProvider time, Func<string> newSecret, ILogger log)
{
    const int MaxSeats = 6, MaxListed = 100;

    readonly Lock gate = new();
    readonly OrderedDictionary<string, Room> rooms = [];
    readonly List<RelayConnection> lobby = [];

    public int SessionCount
    {
        get
        {
            lock (gate) return rooms.Count;
        }
    }

    public void Receive(RelayConnection from, byte[] frame)
    {
        var request = frame.Length <= RelayWire.MaxFrameBytes ? RelayWire.Read<RelayRequest>(frame) : null;
        lock (gate)
        {
            if (from.IsClosed) return;
            if (!from.Admits(time.GetUtcNow()))
            {
                log.LogWarning("Closed a connection that floods the relay");
                Disconnect(from);
            }
            else if (!Handle(from, request))
            {
                log.LogWarning("Dropped a frame of {Bytes} bytes: {Kind}", frame.Length, request?.GetType().Name ?? "unreadable");
            }
        }
    }

    /// <summary>The connection has ended. In a closed session its seat is kept for it.</summary>
    public void Disconnect(RelayConnection connection)
    {
        lock (gate)
        {
            lobby.Remove(connection);
            Leave(connection, forGood: false);
            connection.Close();
        }
    }

    /// <summary>False for a request that is dropped. One that is answered with a refusal counts as handled.</summary>
    bool Handle(RelayConnection from, RelayRequest? request) => (from.Room, request) switch
    {
        (null, JoinLobby { Name: RelayWire.ListingLobby }) => List(from),
        (null, JoinSession { Name: not null, Properties: { players: >= 2 and <= MaxSeats, gameName.Length: <= 32 } } join) =>
            Join(from, join),
        (null, RejoinSession { Name: not null, Ticket: not null } rejoin) => Rejoin(from, rejoin),
        (_, LeaveSession) => Leave(from, forGood: true),
        ({ } room, CloseSession) => room.Close(from) && PublishList(),
        ({ } room, Spawn { Fields: not null } spawn) => room.Spawn(from, spawn.Fields),
        ({ } room, SetField write) => room.SetField(from, write),
        ({ } room, RelayRequest.Call call) => room.Call(from, call),
        _ => false,
    };

    bool List(RelayConnection from)
    {
        if (!lobby.Contains(from)) lobby.Add(from);
        from.Send(Listing());
        return true;
    }

    bool Join(RelayConnection from, JoinSession join)
    {
        var room = join.Name == "" ? FindOrOpen(join.Properties) : rooms.GetValueOrDefault(join.Name);
        if (room is null || room.Info.Properties != join.Properties) return Refuse(from, ShutdownReason.GameNotFound);
        if (!room.TakesNewPlayers) return Refuse(from, room.IsClosed ? ShutdownReason.GameClosed : ShutdownReason.GameIsFull);
        lobby.Remove(from);
        room.AdmitNew(from, newSecret());
        return PublishList();
    }

    Room FindOrOpen(SessionProperties wanted)
    {
        if (rooms.Values.FirstOrDefault(room => room.TakesNewPlayers && room.Info.Properties == wanted) is { } open) return open;
        var name = newSecret();
        return rooms[name] = new Room(name, wanted);
    }

    bool Rejoin(RelayConnection from, RejoinSession rejoin)
    {
        if (rooms.GetValueOrDefault(rejoin.Name)?.Readmit(from, rejoin.Ticket) != true)
        {
            return Refuse(from, ShutdownReason.GameNotFound);
        }

        lobby.Remove(from);
        return true;
    }

    bool Leave(RelayConnection from, bool forGood)
    {
        if (from.Room is not { } room) return true;
        room.Remove(from, forGood);
        if (room.IsEmpty) rooms.Remove(room.Info.Name);
        return room.IsClosed || PublishList();
    }

    static bool Refuse(RelayConnection from, ShutdownReason reason)
    {
        from.Send(RelayWire.Write(new RelayNotice.Refused(reason)));
        return true;
    }

    bool PublishList()
    {
        var frame = lobby.Count > 0 ? Listing() : [];
        foreach (var connection in lobby) connection.Send(frame);
        return true;
    }

    byte[] Listing()
    {
        var open = rooms.Values.Where(room => room.TakesNewPlayers).Take(MaxListed);
        return RelayWire.Write(new RelayNotice.SessionList([.. open.Select(room => room.Info)]));
    }
}
