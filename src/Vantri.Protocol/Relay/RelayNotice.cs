using MessagePack;

namespace Vantri.Protocol;

/// <summary>What the relay sends to a device. All devices of a session get its notices in one and the same order.</summary>
[Union(0, typeof(SessionList))]
[Union(1, typeof(Admitted))]
[Union(2, typeof(Refused))]
[Union(3, typeof(PlayerJoined))]
[Union(4, typeof(PlayerLeft))]
[Union(5, typeof(SessionClosed))]
[Union(6, typeof(Spawned))]
[Union(7, typeof(FieldSet))]
[Union(8, typeof(Called))]
public abstract record RelayNotice
{
    [MessagePackObject(true)]
    public sealed record SessionList(SessionInfo[] Sessions) : RelayNotice;

    /// <summary>
    /// To a joiner: its id, its secret ticket and the ids present, longest there first. The present objects follow.
    /// </summary>
    [MessagePackObject(true)]
    public sealed record Admitted(string Session, int Id, string Ticket, int[] ActivePlayers, bool Closed) : RelayNotice;

    [MessagePackObject(true)]
    public sealed record Refused(ShutdownReason Reason) : RelayNotice;

    [MessagePackObject(true)]
    public sealed record PlayerJoined(int Id) : RelayNotice;

    /// <param name="ForGood">The player left on purpose and cannot come back.</param>
    [MessagePackObject(true)]
    public sealed record PlayerLeft(int Id, bool ForGood) : RelayNotice;

    [MessagePackObject(true)]
    public sealed record SessionClosed : RelayNotice;

    [MessagePackObject(true)]
    public sealed record Spawned(int Owner, PlayerFields Fields) : RelayNotice;

    [MessagePackObject(true)]
    public sealed record FieldSet(int Owner, string Field, object Value) : RelayNotice;

    /// <param name="Sender">Stamped by the relay, so it cannot be forged.</param>
    /// <param name="At">
    /// When the relay took the call, in seconds on its own clock. Stamped by the relay too, so every device of a session judges
    /// the timing of a call by the same figure.
    /// </param>
    /// <param name="Draw">
    /// A random number that the relay drew for the call, of <see cref="RelayWire.DrawBytes"/> bytes. What a call leaves to
    /// chance, a roll or the order of a deck, every device takes from this alike, so no sender can choose it.
    /// </param>
    [MessagePackObject(true)]
    public sealed record Called(string Name, int Sender, object[] Args, double At = 0, byte[]? Draw = null) : RelayNotice;
}
