using Vantri.Rummy;

namespace Vantri.Harness;

/// <summary>A simulated player's idea of a hand: the melds that take it nearest to a declaration, and the rest.</summary>
public sealed class RummyPlan
{
    const int LongestMeld = 5;

    readonly IReadOnlyList<Card2> cards;
    readonly List<(int Cards, Meld Kind)> candidates = [];
    int[] best = [];
    int bestWorth = int.MinValue;

    public RummyPlan(IReadOnlyList<Card2> cards)
    {
        this.cards = cards;
        Collect([], mask: 0, from: 0);
        Choose([], used: 0, from: 0, runs: 0, pure: false);
        Melds = [.. best.Select(CardsIn)];
        Rest = CardsIn(~best.Sum());
    }

    public List<List<Card2>> Melds { get; }

    public List<Card2> Rest { get; }

    public int Melded => cards.Count - Rest.Count;

    /// <summary>How much a left-over card promises: a joker most, else by the left-over cards that it could meld with.</summary>
    public int Promise(Card2 card) => card.isJake ? 9 : Rest.Count(other => other != card
        && (other.suit == card.suit ? Math.Abs(other.Rank - card.Rank) is 1 or 2 : other.Rank == card.Rank));

    List<Card2> CardsIn(int mask) => [.. cards.Where((_, index) => (mask & 1 << index) != 0)];

    void Collect(List<Card2> group, int mask, int from)
    {
        if (RummyCheckDeclaration.Judge(group) is { IsValid: true } kind) candidates.Add((mask, kind));
        for (var next = from; next < cards.Count && group.Count < LongestMeld; next++)
        {
            var card = cards[next];
            if (MayMeldAll(card, group)) Collect([.. group, card], mask | 1 << next, next + 1);
        }
    }

    // Every group that a hand could make is tried, so this is a loop and not a closure for each.
    static bool MayMeldAll(Card2 card, List<Card2> group)
    {
        foreach (var other in group)
        {
            if (!MayMeld(card, other)) return false;
        }

        return true;
    }

    static bool MayMeld(Card2 one, Card2 other) => one.isJake || other.isJake || one.Rank == other.Rank
        || (one.suit == other.suit && (IsNear(one.Rank, other.Rank) || IsNear(one.Card.HighRank, other.Card.HighRank)));

    static bool IsNear(int rank, int other) => Math.Abs(rank - other) < LongestMeld;

    // Room is kept for the sequences that a declaration still needs.
    void Choose(int[] melds, int used, int from, int runs, bool pure)
    {
        var (melded, missing) = (BitOperations.PopCount((uint)used), Math.Max(2 - runs, pure ? 0 : 1));
        if (melded > RummyDeck.HandSize) return;
        var worth = melded * 4 - missing * 5;
        if (melded + 3 * missing <= RummyDeck.HandSize && worth > bestWorth) (best, bestWorth) = (melds, worth);
        for (var next = from; next < candidates.Count; next++)
        {
            var (meld, kind) = candidates[next];
            if ((meld & used) != 0) continue;
            Choose([.. melds, meld], used | meld, next + 1, runs + (kind.IsSequence ? 1 : 0), pure || kind == Meld.PureSequence);
        }
    }
}
