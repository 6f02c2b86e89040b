using Vantri.Cards;

namespace Vantri.Rummy;

/// <summary>What a search proposes. It may claim a find without a run, and its runs need the validator's check.</summary>
public sealed record RunSearch(bool Found, List<List<Card2>> Runs);

/// <summary>A bot's search for runs among its loose cards of one suit.</summary>
public static class RummyCheckDeclarationOfflineAI
{
    const int LongestPureRun = 4;

    public static RunSearch CheckPureSequence(IEnumerable<Card2> suit)
    {
        var cards = suit.OrderBy(card => card.Rank).ToList();
        List<List<Card2>> runs = [];
        List<Card2> run = [];
        foreach (var card in cards)
        {
            var fromAce = run is [{ cardValue: Value.Ace }, ..];
            var isLow = run.Exists(held => held is { cardValue: Value.Two, isJake: false });
            var follows = run.Count == 0 || card.Rank == run[0].Rank + run.Count
                || (fromAce && !isLow && card.Rank == 14 - cards.Count + run.Count);
            if (!follows) EndRun(claimAnyway: fromAce && isLow);
            run.Add(card);
        }

        EndRun(claimAnyway: false);
        return new RunSearch(runs.Count > 0, runs);

        void EndRun(bool claimAnyway)
        {
            if (run.Count > 2) runs.Add([.. run.Take(LongestPureRun)]);
            else if (claimAnyway) runs.Add([]);
            run = [];
        }
    }

    /// <param name="jakeList">The bot's loose jokers of the other suits.</param>
    public static RunSearch CheckImpureSequence(IReadOnlyList<Card2> suit, IReadOnlyList<Card2> jakeList) =>
        suit.Count < 3 || suit.All(card => card.Rank == suit[0].Rank) ? new(false, []) : new ImpureRunScan(suit, jakeList).Run();
}
