/*
 * Flattens a seat and its showdown hand into one record, and restores the seat's part in the hand
 * from it. Of fills each ranking member only for the categories it belongs to. ToRecord reads back
 * the betting state and flags and ignores name, picture, cards and rankings.
 */
using Vantri.Cards;
using static Vantri.Poker.HandRank;

namespace Vantri.Poker;

/// <summary>A seat as it travels to a rejoining player, who works the showdown's members out anew from the cards.</summary>
public sealed record SeatData(
    int player_No, string? player_Name, string? picUrl, object? Sprite_img, string? Poker_Action, string? Cardlist, int bet_value,
    int Bot, SeatData.CardData[] CardNo, string? Handrank, int Rankingseq, int HighCardValue, int SingleCardValue,
    SeatData.DoubleCard[] DoubleCardlist, int Triplecard, int FourCard, int FullHouse_double, int Total_Amount, bool isSB,
    bool isBB, bool IsDealtIn, bool HasActed, bool HasLeft)
{
    /// <summary>
    /// A suit travels as its index here, so Suit.D is 1; another order would change what sent cards
    /// mean.
    /// </summary>
    static readonly Suit[] SuitsByNumber = [Suit.H, Suit.D, Suit.C, Suit.P];

    /// <param name="best">Null before a showdown.</param>
    public static SeatData Of(Playerdetails seat, string name, string? picUrl, HighHand? best)
    {
        // Without a best hand this is null: Handrank becomes empty text, while Rankingseq is 0,
        // the same as for HighCard.
        var category = best?.Value.Category;
        return new SeatData(
            seat.player_No, name, picUrl, Sprite_img: null, $"{seat.Poker_Action}", Cardlist: null, seat.bet_value, Bot: 0,
            CardNo: [.. (best?.Cards ?? []).Select(card => new CardData(SuitsByNumber.IndexOf(card.Suit), card.HighRank))],
            Handrank: $"{category}",
            Rankingseq: (int)(category ?? HighCard),
            HighCardValue: RankAt(0, HighCard, Straight, Flush, StraightFlush),
            SingleCardValue: RankAt(0, OnePair),
            DoubleCardlist: [new DoubleCard(RankAt(0, TwoPair), RankAt(1, TwoPair))],
            Triplecard: RankAt(0, ThreeOfAKind, FullHouse),
            FourCard: RankAt(0, FourOfAKind),
            FullHouse_double: RankAt(1, FullHouse),
            seat.Total_Amount, seat.isSB, seat.isBB, seat.IsDealtIn, seat.HasActed, seat.HasLeft);

        // For a full house with deciding ranks 13 and 4, Triplecard is 13 and FullHouse_double 4,
        // while the other rank members stay 0.
        int RankAt(int place, params HandRank[] categories) =>
            best is not null && categories.Contains(best.Value.Category) ? best.Value.RankAt(place) : 0;
    }

    /// <summary>
    /// An empty or unknown action name gives null. TryParse also accepts numbers, so IsDefined
    /// turns down one such as "9". Amounts are copied unchecked; PokerHand.HoldsChips tests their
    /// range.
    /// </summary>
    public Playerdetails ToRecord() => new(player_No)
    {
        Poker_Action = Enum.TryParse<PokerAction>(Poker_Action, out var action) && Enum.IsDefined(action) ? action : null,
        bet_value = bet_value,
        Total_Amount = Total_Amount,
        isSB = isSB,
        isBB = isBB,
        IsDealtIn = IsDealtIn,
        HasActed = HasActed,
        HasLeft = HasLeft,
    };

    /// <summary>A card by its suit's number and its rank from 2 to 14.</summary>
    public sealed record CardData(int suit1, int rank, object? item = null);

    /// <summary>The ranks of two pairs.</summary>
    public sealed record DoubleCard(int card1, int card2, object? Cards = null);
}
