namespace Vantri.Poker;

// What a hand handed over by another device must be: one that can have come from what this device saw before it dropped out.
public sealed partial class PokerHand
{
    /// <summary>Whether the chips of every seat are within its stack and its bets within what it has put in.</summary>
    public bool HoldsChips => seats.All(seat => seat.bet_value >= 0 && seat.bet_value <= seat.Total_Amount
        && seat.Total_Amount <= Playerdetails.StartingStack && (seat.IsDealtIn || seat.Total_Amount == 0));

    /// <summary>
    /// Whether this hand can have grown from the earlier one: nobody who left is back, and in the same hand nothing is undone,
    /// no chips have come back out of the pot and nobody who folded is in again.
    /// </summary>
    public bool FollowsFrom(PokerHand earlier)
    {
        var pairs = seats.Zip(earlier.PlayerdetailsVar).ToList();
        if (TurnSerial < earlier.TurnSerial || pairs.Exists(pair => pair.Second.HasLeft && !pair.First.HasLeft)) return false;
        // A hand's ending is set once; a hand without one after a hand with one is the next hand.
        var isNext = !deck.SequenceEqual(earlier.CardList) || (earlier.Ending is not null && Ending is null);
        if (earlier.CardList.Count == 0 || isNext) return true;
        var isLater = Phase >= earlier.Phase || (Phase == HandPhase.Between && Ending is not null);

        // Within a turn the bonus can only be taken, not given back.
        var isSameTurn = TurnSerial == earlier.TurnSerial;
        if (isSameTurn && ((earlier.InBonus && !InBonus) || (!earlier.IsBoundTime && IsBoundTime))) return false;
        return isLater && pokerRound >= earlier.pokerRound && (earlier.Ending is null || Ending == earlier.Ending)
            && pairs.TrueForAll(pair => pair.First.Total_Amount >= pair.Second.Total_Amount
                && pair.First.IsDealtIn == pair.Second.IsDealtIn && (!pair.Second.HasFolded || pair.First.HasFolded));
    }
}
