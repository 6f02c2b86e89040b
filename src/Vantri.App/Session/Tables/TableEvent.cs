namespace Vantri.Session;

/// <summary>Something that every device of a table learns at the same place in the same order.</summary>
/// <param name="Present">The players in the session at that place, longest there first.</param>
public abstract record TableEvent(IReadOnlyList<int> Present)
{
    /// <param name="At">When the relay took it, on the relay's clock, which all devices share.</param>
    /// <param name="Draw">The random number that the relay drew for it, which all devices share.</param>
    public sealed record Call(
        string Name, int Sender, object[] Args, IReadOnlyList<int> Present, double At = 0, byte[]? Draw = null)
        : TableEvent(Present);

    public sealed record Joined(int Seat, IReadOnlyList<int> Present) : TableEvent(Present);

    public sealed record Left(int Seat, bool ForGood, IReadOnlyList<int> Present) : TableEvent(Present);
}
