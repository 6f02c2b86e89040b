using Vantri.Session;

namespace Vantri.Poker;

/// <summary>A seat at the rail: its player and stack, its blind and its last action in the street.</summary>
public sealed class SeatDisplay : Node
{
    readonly Tag action = new(124), blind = new(60);

    public SeatDisplay(Seat seat, TableLayout layout)
    {
        (Active, Position) = (seat.Occupant != Occupant.Nobody, layout.SeatOf(seat.Number));
        var isOwn = seat.Number == layout.Own;
        var awayFromCards = Position.X > 0 ? 1 : -1;
        Badge = new SeatBadge(seat, 124, 190, isOwn ? Theme.Gold : null);
        this.With(Badge, action.At(0, 76), blind.At(82 * awayFromCards, 12));
        if (isOwn) Add(new Tag(70).Show("You", Theme.Saffron).At(76 * awayFromCards, -37));
    }

    public SeatBadge Badge { get; }

    /// <param name="left">The share of the seat's turn that is left; null outside its turn.</param>
    public void ShowTime(float? left, bool inBonus = false)
    {
        Badge.TurnBar.Show(left, inBonus ? Theme.Loss : null);
        Scale = left is null ? 1 : 1.1f;
    }

    /// <param name="record">Null between two hands.</param>
    public void Show(Playerdetails? record, bool hasLeft, bool isPresent)
    {
        Badge.Detail = record is { IsDealtIn: true } ? $"{record.Stack}" : "–";
        Badge.Dim(hasLeft ? "Left" : !isPresent ? "Away" : record switch
        {
            { IsDealtIn: false } => "Sits out",
            { HasFolded: true } => "Folded",
            _ => null,
        });
        // A blind shows as the call that it counts as until the street's chips go to the pot, though its player has not acted.
        action.Show(record is { HasActed: true } or { bet_value: > 0 } ? record.Poker_Action : null);
        blind.Show(record switch { { isSB: true } => "SB", { isBB: true } => "BB", _ => null }, Theme.White);
    }
}
