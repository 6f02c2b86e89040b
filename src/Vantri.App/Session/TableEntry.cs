using Vantri.Protocol;

namespace Vantri.Session;

/// <summary>
/// A table on offer. Sessions match on game, seats and fee alone, so within a game the fee fixes every other value.
/// </summary>
public sealed record TableEntry(gameType Game, int max_Players, int Entry_fees)
{
    // Ludo's prize for each fee at two seats; at four seats half that fee wins the same prize.
    static readonly (int Fee, decimal Prize)[] LudoPrizes =
    [
        (6, 10.5m), (12, 21), (35, 61), (120, 210), (470, 825),
        (890, 1560), (2360, 4130), (6500, 11375), (13500, 23625), (34500, 60375),
    ];

    public static readonly IReadOnlyList<TableEntry> All =
        [.. Offered().OrderBy(entry => entry.Entry_fees).ThenBy(entry => entry.max_Players)];

    /// <summary>Rupees a point, at Points Rummy.</summary>
    public decimal rummyPointValue { get; init; }

    /// <summary>The total that puts a player out, at Pool Rummy.</summary>
    public int Pool_DealNo { get; init; }

    /// <summary>The number of deals, at Deals Rummy.</summary>
    public int dealNo { get; init; }

    public int Pot => max_Players * Entry_fees;

    /// <summary>The winner's prize at Ludo and Call Break.</summary>
    public decimal Win_Amount => Game.IsLudo ? LudoPrizes.Single(row => row.Fee * 2 == Pot).Prize : Pot - Pot * 20m / 100;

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

    static IEnumerable<TableEntry> Offered()
    {
        foreach (var game in (gameType[])[gameType.t_ludo, gameType.s_ludo])
        {
            foreach (var (fee, _) in LudoPrizes)
            {
                yield return new(game, 2, fee);
                if (fee % 2 == 0) yield return new(game, 4, fee / 2);
            }
        }

        foreach (var fee in (int[])[10, 25, 50, 100, 250, 500]) yield return new(gameType.callbreak, 4, fee);

        foreach (var seats in (int[])[2, 4, 6])
        {
            foreach (var value in (decimal[])[0.1m, 0.25m, 0.5m, 1, 2])
            {
                yield return new(gameType.pointsrummy, seats, (int)(80 * value)) { rummyPointValue = value };
            }

            foreach (var (limit, fee) in ((int, int)[])[(51, 10), (51, 40), (101, 25), (101, 100), (201, 50), (201, 200)])
            {
                yield return new(gameType.poolrummy, seats, fee) { Pool_DealNo = limit };
            }

            foreach (var (deals, fee) in ((int, int)[])[(2, 10), (2, 50), (3, 25), (3, 100)])
            {
                yield return new(gameType.rummydeals, seats, fee) { dealNo = deals };
            }
        }

        foreach (var game in Enum.GetValues<gameType>().Where(game => game.IsPoker))
        {
            foreach (var fee in (int[])[50, 100, 500])
            {
                for (var seats = 2; seats <= 6; seats++) yield return new(game, seats, fee);
            }
        }
    }
}
