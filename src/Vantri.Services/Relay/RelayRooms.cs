using System.Collections.Concurrent;
using System.Security.Cryptography;
using Microsoft.Extensions.Logging;
using static Vantri.Protocol.RelayRequest;

namespace Vantri.Services;

/// <summary>
/// The relay without its transport: the listing lobby and every session. Safe to call from any thread. It writes its
/// log only once it has let go of its locks, and only a few warnings a second about any one connection.
/// </summary>
/// <param name="newSecret">Gives an unguessable text, for a session's name or a ticket.</param>
/// <param name="newDraw">Gives the random number stamped on each call; by default from the cryptographic generator.</param>
public sealed class RelayRooms(TimeProvider time, Func<string> newSecret, ILogger log, Func<byte[]>? newDraw = null)
    : ITableSeats
{
    const int MaxSeats = 6, MaxListed = 100;

    /// <summary>How long a closed session whose last connection has gone waits for one of its seats to come back.</summary>
    public static readonly TimeSpan EmptyKept = TimeSpan.FromSeconds(60);

    /// <summary>
    /// How often at most the listing lobby is sent the list again. A new member of the lobby is sent it at once; changes
    /// that come closer together than this go out together.
    /// </summary>
    public static readonly TimeSpan ListEvery = TimeSpan.FromMilliseconds(250);

    // Guards which sessions there are, who is in each and the listing lobby. It is taken before a room's own lock.
    readonly Lock directory = new();
    readonly Dictionary<string, Room> rooms = [];
    readonly OpenSessions open = new();
    readonly Queue<(Room Room, DateTimeOffset Since)> emptied = new();
    readonly HashSet<RelayConnection> lobby = [];
    DateTimeOffset listedAt = DateTimeOffset.MinValue;
    bool listChanged;
    ITimer? listing;

    // Connections hung up under a lock for not reading, to be taken out of their sessions once it is let go.
    readonly ConcurrentQueue<RelayConnection> stalled = [];

    // Seats whose connection a rejoin with their ticket has closed, to be logged once the locks are let go.
    readonly ConcurrentQueue<(string Session, int Seat)> takenOver = [];

    public int SessionCount
    {
        get
        {
            lock (directory) return rooms.Count;
        }
    }

    public SeatedSession? Seated(string session)
    {
        lock (directory)
        {
            if (rooms.GetValueOrDefault(session) is not { } room) return null;
            lock (room.Gate) return room.Seated;
        }
    }

    public void Receive(RelayConnection from, byte[] frame)
    {
        var request = frame.Length <= RelayWire.MaxFrameBytes ? RelayWire.Read<RelayRequest>(frame) : null;
        if (from.IsClosed) return;
        if (!from.Admits(frame.Length, time.GetUtcNow()))
        {
            log.LogWarning("Closed a connection that floods the relay");
            Disconnect(from);
        }
        else if (!Handle(from, request))
        {
            Warn(from, () => log.LogWarning("Dropped a frame of {Bytes} bytes: {Kind}", frame.Length,
                request?.GetType().Name ?? "unreadable"));
        }

        while (takenOver.TryDequeue(out var seat))
        {
            log.LogInformation("A rejoin took seat {Seat} of session {Session} by its ticket from the connection that held it",
                seat.Seat, seat.Session);
        }

        TakeOutStalled();
    }

    /// <summary>The connection has ended. In a closed session its seat is kept for it.</summary>
    public void Disconnect(RelayConnection connection)
    {
        connection.Close();
        lock (directory)
        {
            lobby.Remove(connection);
            Leave(connection, forGood: false);
        }

        if (connection.Warnings.TakeHeld() is > 0 and var held)
        {
            log.LogWarning("Held back {Count} more warnings about a connection that has now ended", held);
        }

        TakeOutStalled();
    }

    /// <summary>False for a request that is dropped. One that is answered with a refusal counts as handled.</summary>
    bool Handle(RelayConnection from, RelayRequest? request)
    {
        if (request is null) return false;
        if (request is Spawn or SetField or RelayRequest.Call) return from.Room is { } room && InRoom(from, room, request);
        lock (directory)
        {
            return (from.Room, request) switch
            {
                (null, JoinLobby { Name: RelayWire.ListingLobby }) => List(from),
                (null, JoinSession { Name: not null, Properties: { players: >= 2 and <= MaxSeats, gameName.Length: <= 32 } } join)
                    => Join(from, join),
                (null, RejoinSession { Name: not null, Ticket: not null } rejoin) => Rejoin(from, rejoin),
                (_, LeaveSession) => Leave(from, forGood: true),
                ({ } seated, CloseSession) => Close(from, seated),
                _ => false,
            };
        }
    }

    /// <summary>What a member does at its table, which needs that table's lock alone.</summary>
    bool InRoom(RelayConnection from, Room room, RelayRequest request)
    {
        lock (room.Gate)
        {
            // Taken out of the session meanwhile, by a rejoin of its seat or for not reading.
            if (from.Room != room) return true;
            return request switch
            {
                Spawn { Fields: not null } spawn => room.Spawn(from, spawn.Fields),
                SetField write => room.SetField(from, write),
                RelayRequest.Call call => room.Call(from, call, Seconds(), Draw()),
                _ => false,
            };
        }
    }

    /// <summary>The relay's clock, with which it stamps the calls.</summary>
    double Seconds() => time.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;

    byte[] Draw() => newDraw?.Invoke() ?? RandomNumberGenerator.GetBytes(RelayWire.DrawBytes);

    bool List(RelayConnection from)
    {
        if (from.IsClosed) return true;
        lobby.Add(from);
        SendTo(from, Listing());
        return true;
    }

    bool Join(RelayConnection from, JoinSession join)
    {
        if (from.IsClosed) return true;
        // Every table is paid for, and the backend pays an account's seat by its session.
        if (from.Account is not { } account) return Refuse(from, ShutdownReason.NotSignedIn);
        var room = join.Name == "" ? FindOrOpen(join.Properties, account) : rooms.GetValueOrDefault(join.Name);
        if (room is null || room.Info.Properties != join.Properties) return Refuse(from, ShutdownReason.GameNotFound);
        if (!room.TakesNewPlayers) return Refuse(from, room.IsClosed ? ShutdownReason.GameClosed : ShutdownReason.GameIsFull);
        if (room.Seats(account)) return Refuse(from, ShutdownReason.AlreadySeated);
        lobby.Remove(from);
        lock (room.Gate) room.AdmitNew(from, newSecret());
        return Changed(room);
    }

    Room FindOrOpen(SessionProperties wanted, int account)
    {
        if (open.First(wanted, room => !room.Seats(account)) is { } found) return found;
        var name = newSecret();
        var room = rooms[name] = new Room(name, wanted, stalled.Enqueue);
        open.Add(room);
        return room;
    }

    bool Rejoin(RelayConnection from, RejoinSession rejoin)
    {
        if (from.IsClosed) return true;
        ForgetAbandoned();
        bool readmitted = false, evicted = false;
        if (rooms.GetValueOrDefault(rejoin.Name) is { } room)
        {
            lock (room.Gate) readmitted = room.Readmit(from, rejoin.Ticket, out evicted);
        }

        if (!readmitted) return Refuse(from, ShutdownReason.GameNotFound);
        if (evicted) takenOver.Enqueue((rejoin.Name, from.Id));
        lobby.Remove(from);
        return true;
    }

    bool Leave(RelayConnection from, bool forGood)
    {
        if (from.Room is not { } room) return true;
        bool kept;
        var now = time.GetUtcNow();
        lock (room.Gate)
        {
            room.Remove(from, forGood);
            kept = room.HoldsSeats;
            room.EmptySince = now;
            if (!forGood && from.Account is { } account) room.WentAway(account, now);
        }

        if (room.IsEmpty && !kept) Forget(room);
        else if (room.IsEmpty) emptied.Enqueue((room, now));
        ForgetAbandoned();
        return room.IsClosed || Changed(room);
    }

    /// <summary>Removes the sessions that have waited long enough for their seats. Membership only changes here.</summary>
    void ForgetAbandoned()
    {
        var now = time.GetUtcNow();
        while (emptied.TryPeek(out var waiting) && now - waiting.Since > EmptyKept)
        {
            emptied.Dequeue();
            // One that has been joined since, or has emptied again later, is not abandoned yet.
            if (waiting.Room.IsEmpty && waiting.Room.EmptySince == waiting.Since) Forget(waiting.Room);
        }
    }

    void Forget(Room room)
    {
        if (rooms.GetValueOrDefault(room.Info.Name) != room) return;
        rooms.Remove(room.Info.Name);
        open.Remove(room);
    }

    bool Close(RelayConnection from, Room room)
    {
        bool closed;
        lock (room.Gate) closed = room.Close(from);
        return closed && Changed(room);
    }

    bool Refuse(RelayConnection from, ShutdownReason reason)
    {
        SendTo(from, RelayWire.Write(new RelayNotice.Refused(reason)));
        return true;
    }

    /// <summary>The session has gained or lost a member, or closed: the list is sent again, soon.</summary>
    bool Changed(Room room)
    {
        open.Update(room);
        var now = time.GetUtcNow();
        if (lobby.Count == 0 || listChanged) return true;
        var wait = listedAt + ListEvery - now;
        if (wait <= TimeSpan.Zero)
        {
            PublishList(now);
            return true;
        }

        listChanged = true;
        listing ??= time.CreateTimer(_ => PublishChanges(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        listing.Change(wait, Timeout.InfiniteTimeSpan);
        return true;
    }

    void PublishChanges()
    {
        lock (directory)
        {
            if (listChanged) PublishList(time.GetUtcNow());
        }

        TakeOutStalled();
    }

    void PublishList(DateTimeOffset now)
    {
        (listedAt, listChanged) = (now, false);
        if (lobby.Count == 0) return;
        var frame = Listing();
        foreach (var connection in lobby) SendTo(connection, frame);
    }

    byte[] Listing() => RelayWire.Write(new RelayNotice.SessionList([.. open.Listed(MaxListed).Select(room => room.Info)]));

    void SendTo(RelayConnection connection, byte[] frame)
    {
        if (connection.Send(frame)) stalled.Enqueue(connection);
    }

    void TakeOutStalled()
    {
        while (stalled.TryDequeue(out var connection))
        {
            Warn(connection, () => log.LogWarning("Cut off a connection that left over {Bytes} bytes unread",
                RelayConnection.MaxUnreadBytes));
            Disconnect(connection);
        }
    }

    /// <summary>Writes a warning about the connection unless too many have been written about it this second.</summary>
    void Warn(RelayConnection about, Action write)
    {
        if (!about.Warnings.Admits(time.GetUtcNow(), out var held)) return;
        if (held > 0) log.LogWarning("Held back {Count} warnings about a connection", held);
        write();
    }
}
