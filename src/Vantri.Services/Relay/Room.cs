using System.Security.Cryptography;
using System.Text;
using static Vantri.Protocol.RelayNotice;

namespace Vantri.Services;

/// <summary>
/// One session: its members in the order they came, their tickets and their player objects. Its notices go out under
/// its own <see cref="Gate"/>, so each session has one order and no other session waits for it.
/// </summary>
/// <param name="stalled">Takes a member that has stopped reading, once it has been hung up.</param>
sealed class Room(string name, SessionProperties properties, Action<RelayConnection> stalled)
{
    readonly List<RelayConnection> members = [];
    readonly Dictionary<int, string> tickets = [];
    readonly Dictionary<int, PlayerFields> objects = [];
    readonly Dictionary<int, int> accounts = [];
    readonly Dictionary<int, DateTimeOffset> wentAway = [];

    /// <summary>Held for all of the below. Membership and closing also need the relay's directory lock, taken first.</summary>
    public Lock Gate { get; } = new();

    public SessionInfo Info => new(name, properties, members.Count);

    public bool IsClosed { get; private set; }

    public bool IsEmpty => members.Count == 0;

    /// <summary>Whether a seat is kept for a player who may come back: only a closed session keeps them.</summary>
    public bool HoldsSeats => IsClosed && tickets.Count > 0;

    /// <summary>When a member last left.</summary>
    public DateTimeOffset EmptySince { get; set; }

    public bool TakesNewPlayers => !IsClosed && members.Count < properties.players;

    /// <summary>The accounts that hold a seat: those present, and those whose seat is kept for their return.</summary>
    public SeatedSession Seated
    {
        get
        {
            var present = members.Select(member => member.Account).OfType<int>().ToHashSet();
            var away = wentAway.Where(account => !present.Contains(account.Key)).ToDictionary();
            return new(properties, IsClosed, new Dictionary<int, int>(accounts), present, away);
        }
    }

    /// <summary>Notes when a seated account's connection went, while its seat is kept.</summary>
    public void WentAway(int account, DateTimeOffset at) => wentAway[account] = at;

    /// <summary>Whether the account holds a seat here, present or kept.</summary>
    public bool Seats(int account) => accounts.ContainsValue(account);

    public void AdmitNew(RelayConnection joiner, string ticket)
    {
        var id = Enumerable.Range(0, properties.players).First(free => !tickets.ContainsKey(free));
        tickets[id] = ticket;
        accounts[id] = joiner.Account!.Value;
        Admit(joiner, id);
    }

    /// <summary>Gives the ticket's holder its id back, evicting its stale connection. False for a wrong ticket.</summary>
    /// <param name="evicted">Whether a connection that still held the seat was closed for it.</param>
    public bool Readmit(RelayConnection joiner, string ticket, out bool evicted)
    {
        evicted = false;
        var shown = Encoding.UTF8.GetBytes(ticket);
        var (id, known) =
            tickets.FirstOrDefault(seat => CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(seat.Value), shown));
        if (!IsClosed || known is null) return false;
        if (members.Find(member => member.Id == id) is { } stale)
        {
            Remove(stale, forGood: false);
            evicted = stale.Close();
        }

        Admit(joiner, id);
        return true;
    }

    public void Remove(RelayConnection member, bool forGood)
    {
        if (!members.Remove(member)) return;
        objects.Remove(member.Id);
        if (forGood || !IsClosed)
        {
            tickets.Remove(member.Id);
            accounts.Remove(member.Id);
        }

        member.Room = null;
        Tell(new PlayerLeft(member.Id, forGood));
    }

    public bool Close(RelayConnection sender)
    {
        if (sender != members[0]) return false;
        IsClosed = true;
        return Tell(new SessionClosed());
    }

    public bool Spawn(RelayConnection sender, PlayerFields fields) =>
        fields.Fits && objects.TryAdd(sender.Id, fields) && Tell(new Spawned(sender.Id, fields), except: sender);

    public bool SetField(RelayConnection sender, RelayRequest.SetField write)
    {
        if (write.Owner != sender.Id || objects.GetValueOrDefault(sender.Id)?.With(write.Field, write.Value) is not { } written)
        {
            return false;
        }

        objects[sender.Id] = written;
        return Tell(new FieldSet(sender.Id, write.Field, write.Value), except: sender);
    }

    /// <param name="draw">The relay's own random number for the call.</param>
    public bool Call(RelayConnection sender, RelayRequest.Call call, double at, byte[] draw)
    {
        if (!RemoteCalls.IsWellFormed(call.Name, call.Args)) return false;
        var rule = RemoteCalls.Rules[call.Name];
        var allowed = rule switch
        {
            CallRule.SessionWide => true,
            // A sticker is its number and the sender's seat; nothing longer goes to a table's chat.
            CallRule.Chat => call.Args is [int, int] && objects.ContainsKey(call.Through),
            _ => objects.ContainsKey(call.Through) && call.Through == sender.Id,
        };
        return allowed
            && Tell(new Called(call.Name, sender.Id, call.Args, at, draw), except: rule.ReturnsToSender() ? null : sender);
    }

    void Admit(RelayConnection joiner, int id)
    {
        Tell(new PlayerJoined(id));
        (joiner.Room, joiner.Id) = (this, id);
        members.Add(joiner);
        SendTo(joiner, RelayWire.Write(new Admitted(name, id, tickets[id], [.. members.Select(member => member.Id)], IsClosed)));
        foreach (var (owner, fields) in objects) SendTo(joiner, RelayWire.Write(new Spawned(owner, fields)));
    }

    bool Tell(RelayNotice notice, RelayConnection? except = null)
    {
        var frame = RelayWire.Write(notice);
        foreach (var member in members)
        {
            if (member != except) SendTo(member, frame);
        }

        return true;
    }

    void SendTo(RelayConnection member, byte[] frame)
    {
        if (member.Send(frame)) stalled(member);
    }
}
