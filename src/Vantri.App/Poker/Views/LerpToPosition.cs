namespace Vantri.Poker;

/// <summary>The chips of a street: each bet flies from its seat to the seat's spot, and at the street's end to the pot.</summary>
public sealed class LerpToPosition(TableLayout layout) : Node
{
    const float Flight = 0.5f;

    static readonly Art[] Piles = [Pile(Playthings.Blue, 2), Pile(Playthings.Red, 3), Pile(Theme.Violet, 4)];
    static readonly Skin Plate = new Skin(Theme.Night.Mix(Theme.Indigo, 0.5f), Skin.Round).Outlined(Theme.White.Faded(0.2f));

    public static Art PotPile { get; } = Pile(Playthings.Yellow, 4);

    /// <summary>A new chip covers the seat's earlier ones. The own shows the seat's total for the street.</summary>
    public void GenerateChip(Playerdetails seat, int amount, float seconds = Flight)
    {
        var shown = seat.player_No == layout.Own ? seat.bet_value : amount;
        var chip = Add(new Node(132, 52, Plate)
        {
            new Picture(Piles[shown <= 20 ? 0 : shown < 100 ? 1 : 2], 68).At(-48, 4),
            new Label($"{shown}", Theme.Body.Bold, width: 72).At(22, 0),
        }.At(layout.SeatOf(seat.player_No)));
        chip.MoveTo(layout.ChipsOf(seat.player_No), seconds);
    }

    /// <summary>One chip for each seat that has put something in during this street.</summary>
    public void ShowBets(PokerHand hand, float seconds = Flight)
    {
        foreach (var seat in hand.DealtIn.Where(seat => seat.bet_value > 0)) GenerateChip(seat, seat.bet_value, seconds);
    }

    public void DestroyChips() => Clear();

    public void MoveChipsToPot()
    {
        foreach (var chip in Children)
        {
            chip.ScaleTo(0.5f, 1, Ease.InQuad);
            chip.MoveTo(TableLayout.Pot, 1, Ease.InOutSine).Then(chip.Destroy);
        }
    }

    static Art Pile(SKColor color, int count) =>
        new(180, 180, canvas => canvas.Placed(0, 10 * count - 20, pile => Playthings.Chips(pile, color, count))) { Bleed = 30 };
}
