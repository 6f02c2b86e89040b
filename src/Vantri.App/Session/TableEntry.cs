using Vantri.Protocol;

namespace Vantri.Session;

/// <summary>
/// A table on offer. Sessions match on game, seats and fee alone, so within a game the fee fixes every other value.
/// </summary>
public sealed record TableEntry(gameType Game, int max_Players, int Entry_fees)
{
    public static readonly IReadOnlyList<TableEntry> All =
    [
        .. TableCatalogue.All.Select(offer => new TableEntry(GameTypes.OfBackend(offer.Game), offer.Seats, offer.Fee)
        {
            rummyPointValue = offer.PointValue,
            Pool_DealNo = offer.PoolLimit,
            dealNo = offer.Deals,
        }).OrderBy(entry => entry.Entry_fees).ThenBy(entry => entry.max_Players),
    ];

    /// <summary>Rupees a point, at Points Rummy.</summary>
    public decimal rummyPointValue { get; init; }

    /// <summary>The total that puts a player out, at Pool Rummy.</summary>
    public int Pool_DealNo { get; init; }

    /// <summary>The number of deals, at Deals Rummy.</summary>
    public int dealNo { get; init; }

    public int Pot => max_Players * Entry_fees;

    /// <summary>The most that the table pays out, which at Ludo and Call Break is the winner's prize.</summary>
    public decimal Win_Amount => TableCatalogue.Find(Game.BackendName, max_Players, Entry_fees)?.Prize ?? 0;

    /// <summary>The balance without which the lobby refuses the table. At Ludo and Call Break only the backend refuses.</summary>
    public decimal RequiredBalance => Game switch
    {
        gameType.pointsrummy => rummyPointValue * max_Players,
        gameType.rummydeals => Pot,
        _ => Game.IsRummy || Game.IsPoker ? Entry_fees : 0,
    };

    public SessionProperties Properties => new(max_Players, Game.ToString(), Entry_fees);

    /// <summary>What sets a Rummy table apart from the others of its game; empty elsewhere.</summary>
    public string Variant => Game switch
    {
        gameType.pointsrummy => $"{Money.Rupees(rummyPointValue)} a point",
        gameType.poolrummy => $"Pool {Pool_DealNo}",
        gameType.rummydeals => $"{dealNo} deals",
        _ => "",
    };
}
