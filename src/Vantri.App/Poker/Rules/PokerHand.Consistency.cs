namespace Vantri.Poker;

// What a hand handed over by another device must be: one that can have come from what this device saw before it dropped out.
public sealed partial class PokerHand
{
    /// <summary>Whether the chips of every seat are within its stack and its bets within what it has put in.</summary>
    public bool HoldsChips => seats.All(seat => seat.bet_value >= 0 && seat.bet_value <= seat.Total_Amount
        && seat.Total_Amount <= Playerdetails.StartingStack && (seat.IsDealtIn || seat.Total_Amount == 0));

    /// <summary>How far the hand has come; after its settlement it waits between hands, with its ending.</summary>
    int Stage => Phase == HandPhase.Between && Ending is not null ? (int)HandPhase.Settled + 1 : (int)Phase;

    /// <summary>
    /// Whether this hand can have grown from the earlier one: nobody who left is back, and in the same hand nothing is undone,
    /// no chips have come back out of the pot and nobody who folded is in again.
    /// </summary>
    public bool FollowsFrom(PokerHand earlier)
    {
        var pairs = seats.Zip(earlier.PlayerdetailsVar).ToList();
        if (TurnSerial < earlier.TurnSerial || pairs.Exists(pair => pair.Second.HasLeft && !pair.First.HasLeft)) return false;
        if (deck.Count == 0 && earlier.CardList.Count > 0) return false;
        // A hand's ending is set once; a hand without one after a hand with one is the next hand.
        var isNext = !deck.SequenceEqual(earlier.CardList) || (earlier.Ending is not null && Ending is null);
        if (earlier.CardList.Count == 0 || isNext) return true;
        var isLater = Stage >= earlier.Stage;

        // Within a turn the bonus can only be taken, not given back.
        var isSameTurn = TurnSerial == earlier.TurnSerial;
        if (isSameTurn && ((earlier.InBonus && !InBonus) || (!earlier.IsBoundTime && IsBoundTime))) return false;

        // Nothing else changes within a turn of a hand.
        if (isSameTurn && Phase == earlier.Phase && !(Turn_No == earlier.Turn_No && Bet_Amount == earlier.Bet_Amount
            && pokerRound == earlier.pokerRound && seats.SequenceEqual(earlier.PlayerdetailsVar))) return false;
        return isLater && pokerRound >= earlier.pokerRound && (earlier.Ending is null || Ending == earlier.Ending)
            && pairs.TrueForAll(pair => pair.First.Total_Amount >= pair.Second.Total_Amount
                && pair.First.IsDealtIn == pair.Second.IsDealtIn && (!pair.Second.HasFolded || pair.First.HasFolded));
    }
}
