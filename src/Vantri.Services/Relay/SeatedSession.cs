namespace Vantri.Services;

/// <summary>A session as the relay holds it now: what it was searched by, whether it has started, and who sits where.</summary>
/// <param name="Seats">Each account that holds a seat, present or kept for its return, by the relay's id of that seat.</param>
/// <param name="Present">The accounts whose connections are in the session now.</param>
/// <param name="Away">When the connection of each seated account that is not present went.</param>
public sealed record SeatedSession(SessionProperties Properties, bool IsClosed, IReadOnlyDictionary<int, int> Seats,
    IReadOnlySet<int> Present, IReadOnlyDictionary<int, DateTimeOffset> Away)
{
    public IReadOnlySet<int> Accounts => Seats.Values.ToHashSet();
}
