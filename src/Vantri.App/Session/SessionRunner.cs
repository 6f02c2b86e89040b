/*
 * Sends requests over one relay link and turns the frames that Poll drains into state changes and
 * listener callbacks. Handle splits the runner's life by Admission: while it is null, a session
 * list, an admission or a refusal is acted on, and afterwards the notices of a running session.
 * State is updated before the listener is told, so a callback reads the new values. Shutdown is
 * final, and what is sent after it is dropped.
 */
using Microsoft.Extensions.Logging;
using Vantri.Protocol;
using static Vantri.Protocol.RelayNotice;

namespace Vantri.Session;

/// <summary>One connection to the relay, from the listing lobby into a session and to its shutdown. It is never reused.</summary>
public sealed class SessionRunner(IRelayLink link, ISessionListener listener, ILogger log)
{
    readonly List<RoomPlayer> players = [];
    /// <summary>
    /// Own calls still to be echoed: Call counts up for a rule that returns to the sender, and
    /// Handle counts down when the echo arrives.
    /// </summary>
    int callsUnderWay;

    public bool IsShutDown { get; private set; }

    public bool InLobby { get; private set; }

    /// <summary>Whether the relay has ever answered.</summary>
    public bool WasConnected { get; private set; }

    /// <summary>The session, the local player's id in it and the ticket back into it; null before the join.</summary>
    public Admitted? Admission { get; private set; }

    /// <summary>The ids present, longest there first, the same on every device. A change makes a new list.</summary>
    public IReadOnlyList<int> ActivePlayers { get; private set; } = [];

    public IReadOnlyList<RoomPlayer> Players => players;

    /// <summary>
    /// The role passes on without a message: with ids 2, 0, 3 present, 2 is master, and once 2
    /// leaves, 0 is. An empty list, as before the join or after shutdown, gives false.
    /// </summary>
    public bool IsMaster => ActivePlayers.Count > 0 && ActivePlayers[0] == Admission?.Id;

    /// <summary>Whether the session has been closed to new players for its start.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>Whether every call sent from here has come back from the relay.</summary>
    public bool IsSettled => !IsShutDown && callsUnderWay == 0;

    public void JoinLobby() => Send(new RelayRequest.JoinLobby(RelayWire.ListingLobby));

    public void Join(string name, SessionProperties properties) => Send(new RelayRequest.JoinSession(name, properties));

    public void Rejoin(string name, string ticket) => Send(new RelayRequest.RejoinSession(name, ticket));

    public void CloseSession() => Send(new RelayRequest.CloseSession());

    /// <summary>
    /// Needs a finished join, since the owner id comes from Admission. The object is added here at
    /// once, and the listener's OnSpawned runs before this returns.
    /// </summary>
    public RoomPlayer Spawn(PlayerFields fields)
    {
        Send(new RelayRequest.Spawn(fields));
        return AddPlayer(Admission!.Id, fields);
    }

    public void Shutdown(ShutdownReason reason = ShutdownReason.Ok)
    {
        if (IsShutDown) return;
        // Must precede the flag below, because Send drops everything once IsShutDown is set.
        if (reason == ShutdownReason.Ok) Send(new RelayRequest.LeaveSession());
        (IsShutDown, InLobby, ActivePlayers) = (true, false, []);
        players.Clear();
        link.Dispose();
        // Comes last, so a listener that calls Shutdown again from here returns at the first
        // check.
        listener.OnShutdown(reason);
    }

    /// <summary>Hands over what has arrived, each notice under the guard.</summary>
    public void Poll(Action<Action> guard)
    {
        while (!IsShutDown && link.TryReceive(out var frame)) Deliver(frame, guard);
        // Checked after the queue is drained, so notices that came before the drop still count. If
        // one of them shut the runner down, its reason stands.
        if (link.Lost) Shutdown(ShutdownReason.ConnectionLost);
    }

    internal void Call(RoomPlayer through, string name, object[] args)
    {
        if (IsShutDown) return;
        if (!RemoteCalls.IsWellFormed(name, args)) throw new ArgumentException($"The relay does not carry this {name}.");
        var rule = RemoteCalls.Rules[name];
        // Chat may go through another player's object; other calls need the local player's own.
        if (rule != CallRule.Chat && !Owns(through, name)) return;
        Send(new RelayRequest.Call(name, through.playerNum, args));
        if (rule.ReturnsToSender()) callsUnderWay++;
        else if (rule == CallRule.Chat) listener.OnCalled(new Called(name, Admission!.Id, args));
    }

    internal void SetField(RoomPlayer player, string field, object value)
    {
        if (!Owns(player, field)) return;
        player.Write(field, value);
        Send(new RelayRequest.SetField(player.playerNum, field, value));
    }

    /// <summary>
    /// Reading happens inside the guard too, so a frame that fails to parse is handled like a
    /// failing callback.
    /// </summary>
    void Deliver(byte[] frame, Action<Action> guard) => guard(() => Handle(RelayWire.Read<RelayNotice>(frame)));

    void Handle(RelayNotice? notice)
    {
        // Set for a refusal or an unreadable notice too; the listener uses it to tell an
        // unreachable relay from a later loss.
        WasConnected = true;
        switch (Admission, notice)
        {
            case (null, SessionList { Sessions: not null } list):
                InLobby = true;
                listener.OnSessionListUpdated(list.Sessions);
                break;
            case (null, Admitted { ActivePlayers: not null } admitted):
                (Admission, InLobby, IsClosed, ActivePlayers) = (admitted, false, admitted.Closed, admitted.ActivePlayers);
                listener.OnPlayerJoined(admitted.Id);
                break;
            case (null, Refused refused):
                Shutdown(refused.Reason);
                break;
            case (not null, PlayerJoined joined):
                // Appending keeps the order of seniority: 0, 2 joined by 1 becomes 0, 2, 1.
                ActivePlayers = [.. ActivePlayers, joined.Id];
                listener.OnPlayerJoined(joined.Id);
                break;
            case (not null, PlayerLeft left):
                ActivePlayers = [.. ActivePlayers.Where(id => id != left.Id)];
                players.RemoveAll(player => player.playerNum == left.Id);
                listener.OnPlayerLeft(left.Id, left.ForGood);
                break;
            case (not null, SessionClosed):
                IsClosed = true;
                listener.OnSessionClosed();
                break;
            case (not null, Spawned { Fields.Fits: true } spawned):
                AddPlayer(spawned.Owner, spawned.Fields);
                break;
            case (not null, FieldSet write):
                // A write for an owner without an object here is passed over silently.
                players.Find(player => player.playerNum == write.Owner)?.Write(write.Field, write.Value);
                break;
            case (not null, Called call) when RemoteCalls.IsWellFormed(call.Name, call.Args):
                if (call.Sender == Admission.Id && callsUnderWay > 0) callsUnderWay--;
                listener.OnCalled(call);
                break;
            // Also takes notices that come in the wrong phase, such as a session list after the
            // join, and those that fail a pattern's check.
            default:
                log.LogWarning("Dropped a notice from the relay: {Kind}", notice?.GetType().Name ?? "unreadable");
                break;
        }
    }

    RoomPlayer AddPlayer(int owner, PlayerFields fields)
    {
        var player = new RoomPlayer(this, owner, fields);
        players.Add(player);
        listener.OnSpawned(player);
        return player;
    }

    bool Owns(RoomPlayer player, string action)
    {
        // Before the join Admission is null, which equals no id, so the action is refused.
        if (player.playerNum == Admission?.Id) return true;
        log.LogWarning("Refused {Action} on the object of player {Owner}", action, player.playerNum);
        return false;
    }

    void Send(RelayRequest request)
    {
        if (!IsShutDown) link.Send(RelayWire.Write(request));
    }
}
