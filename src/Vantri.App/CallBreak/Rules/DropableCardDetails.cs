using Vantri.Cards;

namespace Vantri.CallBreak;

/// <summary>A seat's slot of the trick as it is sent to a rejoining player.</summary>
/// <param name="card_No">2 to 14, the Ace highest; 0 in an empty slot.</param>
/// <param name="Jack">1 for a spade played to another suit.</param>
public sealed record DropableCardDetails(int card_No = 0, int player_Turn = 0, string color_Card = "", int Jack = 0)
{
    public static List<DropableCardDetails> Of(Trick trick)
    {
        var slots = Enumerable.Repeat(new DropableCardDetails(), CallBreakGame.SeatCount).ToList();
        foreach (var (seat, card) in trick.Plays)
        {
            var cuts = card.Suit == Trick.Trumps && trick.Chal != Trick.Trumps;
            slots[seat] = new DropableCardDetails(card.HighRank, seat, $"{card.Suit}", cuts ? 1 : 0);
        }

        return slots;
    }

    /// <summary>The trick of the last seats before the turn; null when one of their slots holds no card.</summary>
    public static Trick? ToTrick(List<DropableCardDetails> slots, int turn, int count)
    {
        if (slots.Count != CallBreakGame.SeatCount || count is < 0 or >= CallBreakGame.SeatCount) return null;
        var trick = new Trick();
        for (var back = count; back > 0; back--)
        {
            var seat = (turn - back + slots.Count) % slots.Count;
            var (rank, suit) = (slots[seat].card_No, slots[seat].color_Card);
            if (Card.Parse($"{(rank == 14 ? 1 : rank)}-{suit}") is not { } card) return null;
            trick.Plays.Add(new Play(seat, card));
        }

        return trick;
    }
}
