namespace Vantri.Protocol;

/// <summary>
/// A table on offer: its game (by backend name), seats and entry fee, and what it pays out. Within a game the fee fixes
/// every other value.
/// </summary>
public sealed record OfferedTable(string Game, int Seats, int Fee)
{
    /// <summary>Rupees a point, at Points Rummy, where the fee is the stake that covers the worst hand.</summary>
    public decimal PointValue { get; init; }

    /// <summary>The total that puts a player out, at Pool Rummy.</summary>
    public int PoolLimit { get; init; }

    /// <summary>The number of deals, at Deals Rummy.</summary>
    public int Deals { get; init; }

    /// <summary>What a search for this table asks of a session.</summary>
    public SessionProperties Session => new(Seats, GameNames.SessionGame(Game), Fee);

    /// <summary>The sum of the fees when every seat has paid.</summary>
    public int Pot => Seats * Fee;

    /// <summary>The most that the whole table pays out when every seat has paid; the rest is the house's share.</summary>
    public decimal Prize { get; init; }
}
