namespace Vantri.Ludo;

/// <summary>A seat's line of the result. Rank 1 has won its share of the prize.</summary>
public sealed record ResultScore(int PlayNo, int Score, int Rank, bool Left);

/// <summary>Ranks the seats at the end of a game.</summary>
public static class LudoStandings
{
    /// <summary>
    /// Best first. A player who left scores 0 and ranks below all who stayed. A tie for first shares rank 1; any other tie
    /// shares the worse rank.
    /// </summary>
    public static List<ResultScore> Of(IReadOnlyList<int> scores, Func<int, bool> hasLeft)
    {
        var merits = scores.Select((score, seat) => hasLeft(seat) ? int.MinValue : score).ToList();
        return [.. merits.Select(RowOf).OrderBy(row => row.Rank)];

        ResultScore RowOf(int merit, int seat) => new(seat, hasLeft(seat) ? 0 : merit, RankOf(merit), hasLeft(seat));

        int RankOf(int merit) => merit == merits.Max() ? 1 : merits.Count(other => other >= merit);
    }

    /// <summary>Each winner's part of the prize, in whole paise.</summary>
    public static decimal Share(this List<ResultScore> standings, decimal prize) =>
        decimal.Round(prize / standings.Count(row => row.Rank == 1), 2, MidpointRounding.ToZero);
}
