using Vantri.Cards;

namespace Vantri.Poker;

/// <summary>Hands of exactly two hole cards and exactly three of the board, chosen apart for high and low.</summary>
public static class Omaha
{
    public static HighHand BestHand(Card[] holeCards, Card[] communityCards) => Evaluator.Best(Hands(holeCards, communityCards));

    /// <summary>Null when the cards allow no low.</summary>
    public static LowHand? GetBestLowHand(Card[] holeCards, Card[] communityCards) =>
        Hands(holeCards, communityCards).Select(LowHand.Of).MinBy(low => low?.Score);

    static IEnumerable<Card[]> Hands(Card[] hole, Card[] board) =>
        from three in Evaluator.GetCombinations(board, 3)
        from two in Evaluator.GetCombinations(hole, 2)
        select (Card[])[.. two, .. three];
}
