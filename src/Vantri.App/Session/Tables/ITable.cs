using Vantri.Protocol;

namespace Vantri.Session;

/// <summary>All that the session manager knows of a game.</summary>
public interface ITable
{
    /// <summary>The waiting room's way back, taken by its button or at the end of its countdown.</summary>
    void LeaveWaitingRoom();

    /// <summary>The start message has come in the session named <paramref name="room"/>; the entry is not paid yet.</summary>
    /// <param name="startedAt">When the relay took the start message, on its clock.</param>
    void Open(TableEntry entry, string room, IReadOnlyList<Seat> seats, int ownSeat, IReadOnlyList<int> present, double startedAt);

    void EntryAccepted(PlayerInfo reply);

    /// <summary>The seats of the table open now, or of the last one.</summary>
    IReadOnlyList<Seat> Seats { get; }

    /// <summary>The relay's name of the session of the table open now, or of the last one.</summary>
    string Room { get; }

    /// <summary>This device's seat at the table open now, or at the last one.</summary>
    int Own_No { get; }

    void Receive(TableEvent tableEvent);

    /// <summary>
    /// The app was started again while its table ran: the table is shown, paid for already, and waits to be given its state
    /// as if after a drop.
    /// </summary>
    /// <param name="forfeit">What giving the own seat up cost when the app was closed, if its play had set it.</param>
    void Reopen(TableEntry entry, string room, IReadOnlyList<Seat> seats, int ownSeat, double startedAt, PlayerInfo reply,
        int? forfeit);

    /// <summary>The connection has dropped.</summary>
    void Suspend();

    /// <summary>The device is back in the session and needs the table's state.</summary>
    void Rejoin();

    /// <summary>Whether leaving a table that has begun ends on the home screen rather than on the game's list.</summary>
    bool LeavesToHome { get; }

    /// <summary>Clears the table, whatever state it is in.</summary>
    void Abort();
}
