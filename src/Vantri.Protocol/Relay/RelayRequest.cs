using MessagePack;

namespace Vantri.Protocol;

/// <summary>What a device sends to the relay.</summary>
[Union(0, typeof(JoinLobby))]
[Union(1, typeof(JoinSession))]
[Union(2, typeof(RejoinSession))]
[Union(3, typeof(LeaveSession))]
[Union(4, typeof(CloseSession))]
[Union(5, typeof(Spawn))]
[Union(6, typeof(SetField))]
[Union(7, typeof(Call))]
public abstract record RelayRequest
{
    /// <summary>Asks for the list of open sessions, now and at every change.</summary>
    [MessagePackObject(true)]
    public sealed record JoinLobby(string Name) : RelayRequest;

    /// <summary>Joins the named session or, with an empty name, an open one with these properties or else a new one.</summary>
    [MessagePackObject(true)]
    public sealed record JoinSession(string Name, SessionProperties Properties) : RelayRequest;

    /// <summary>Takes back a seat in a closed session.</summary>
    [MessagePackObject(true)]
    public sealed record RejoinSession(string Name, string Ticket) : RelayRequest;

    /// <summary>Gives the seat up for good.</summary>
    [MessagePackObject(true)]
    public sealed record LeaveSession : RelayRequest;

    /// <summary>From the master: hides the session from searches and keeps it for its own players.</summary>
    [MessagePackObject(true)]
    public sealed record CloseSession : RelayRequest;

    /// <summary>Makes the sender's player object.</summary>
    [MessagePackObject(true)]
    public sealed record Spawn(PlayerFields Fields) : RelayRequest;

    /// <summary>Writes a replicated field of the object that belongs to <paramref name="Owner"/>.</summary>
    [MessagePackObject(true)]
    public sealed record SetField(int Owner, string Field, object Value) : RelayRequest;

    /// <summary>A remote call through the object of the player <paramref name="Through"/>.</summary>
    [MessagePackObject(true)]
    public sealed record Call(string Name, int Through, object[] Args) : RelayRequest;
}
