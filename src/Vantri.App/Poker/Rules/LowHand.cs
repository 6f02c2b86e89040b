using Vantri.Cards;

namespace Vantri.Poker;

/// <summary>Five different ranks from the Ace to the Eight.</summary>
/// <param name="Score">One bit for each rank, so that lows compare from the highest card down. The lower score wins.</param>
public sealed record LowHand(Card[] Cards, int Score)
{
    /// <summary>Null when the cards make no low.</summary>
    public static LowHand? Of(Card[] hand)
    {
        var ranks = hand.Where(IsLowCard).Aggregate(0, (bits, card) => bits | 1 << (int)card.Value);
        return int.PopCount(ranks) == 5 ? new LowHand(hand, ranks) : null;
    }

    /// <summary>The ranks from the top, such as 6-5-3-2-A.</summary>
    public override string ToString() =>
        string.Join('-', Cards.Select(card => (int)card.Value).OrderDescending()).Replace('1', 'A');

    static bool IsLowCard(Card card) => card.Value <= Value.Eight;
}
