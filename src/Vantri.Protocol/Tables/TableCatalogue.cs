namespace Vantri.Protocol;

/// <summary>Every table on offer, read by the lobby's lists and by the backend, which refuses any other.</summary>
public static class TableCatalogue
{
    /// <summary>Call Break's winners share the fees less this part.</summary>
    public const decimal CallBreakHouseShare = 0.2m;

    // Ludo's prize for each fee at two seats; at four seats half that fee wins the same prize.
    static readonly (int Fee, decimal Prize)[] LudoPrizes =
    [
        (6, 10.5m), (12, 21), (35, 61), (120, 210), (470, 825),
        (890, 1560), (2360, 4130), (6500, 11375), (13500, 23625), (34500, 60375),
    ];

    public static readonly IReadOnlyList<OfferedTable> All = [.. Offered()];

    static readonly Dictionary<(string, int, int), OfferedTable> ByKey =
        All.ToDictionary(table => (table.Game, table.Seats, table.Fee));

    /// <summary>The table of that game, seats and fee, or null when none is on offer.</summary>
    public static OfferedTable? Find(string game, int seats, int fee) => ByKey.GetValueOrDefault((game, seats, fee));

    static IEnumerable<OfferedTable> Offered()
    {
        foreach (var game in (string[])[GameNames.TimerLudo, GameNames.StrategyLudo])
        {
            foreach (var (fee, prize) in LudoPrizes)
            {
                yield return new(game, 2, fee) { Prize = prize };
                if (fee % 2 == 0) yield return new(game, 4, fee / 2) { Prize = prize };
            }
        }

        foreach (var fee in (int[])[10, 25, 50, 100, 250, 500])
        {
            yield return new(GameNames.CallBreak, 4, fee) { Prize = 4 * fee * (1 - CallBreakHouseShare) };
        }

        foreach (var seats in (int[])[2, 4, 6])
        {
            foreach (var value in (decimal[])[0.1m, 0.25m, 0.5m, 1, 2])
            {
                var stake = (int)(80 * value);
                yield return new(GameNames.PointRummy, seats, stake) { PointValue = value, Prize = seats * stake };
            }

            foreach (var (limit, fee) in ((int, int)[])[(51, 10), (51, 40), (101, 25), (101, 100), (201, 50), (201, 200)])
            {
                yield return new(GameNames.PoolRummy, seats, fee) { PoolLimit = limit, Prize = seats * fee };
            }

            foreach (var (deals, fee) in ((int, int)[])[(2, 10), (2, 50), (3, 25), (3, 100)])
            {
                yield return new(GameNames.RummyDeals, seats, fee) { Deals = deals, Prize = seats * fee };
            }
        }

        foreach (var game in (string[])[GameNames.PotLimitOmaha, GameNames.OmahaHiLo, GameNames.TexasHoldEm])
        {
            foreach (var fee in (int[])[50, 100, 500])
            {
                for (var seats = 2; seats <= 6; seats++) yield return new(game, seats, fee) { Prize = seats * fee };
            }
        }
    }
}
