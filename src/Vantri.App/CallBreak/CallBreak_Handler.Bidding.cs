using Vantri.Cards;
using Vantri.Session;

namespace Vantri.CallBreak;

// The deal and the bids.
public sealed partial class CallBreak_Handler
{
    const float SeatingSeconds = 1, SecondsPerCard = 0.2f, DealSeconds = SeatingSeconds + 52 * SecondsPerCard;
    const int CountdownFrom = 10;
    const float BiddingSeconds = DealSeconds + 1 + CountdownFrom;

    /// <summary>Lets a bid chosen at the last moment reach the host.</summary>
    const float BidsSettleSeconds = 1.5f;

    int chosenBid, bidRound;
    double playBegan;

    /// <summary>Asks for the deal, whose order every device takes alike from the relay's draw.</summary>
    void CardArrange() => RoomPlayer.Local.Rpc_MyStaticRpc("");

    void OnDeal(int sender, string listdata)
    {
        Require(Game.Phase == RoundPhase.Shuffling
            ? SpeaksFor(sender, 0)
            : Game.Phase == RoundPhase.Scored && SpeaksFor(sender, null));
        Require(!Game.IsOver);
        var deck = Drawn.Shuffle(Card.Deck);
        WhenDue(Game.Phase == RoundPhase.Scored ? NextDealAt : 0, () =>
        {
            Game.Deal(deck);
            Elapsed = 0;
            SelectBid(0);
            Resume();
        });
    }

    IEnumerable<Wait> DealAndBid()
    {
        for (var dealt = 0; Elapsed < DealSeconds; dealt++)
        {
            // A player who comes back finds the deal under way.
            dealt = Math.Max(dealt, (int)((Elapsed - SeatingSeconds) / SecondsPerCard));
            screen.Cards.ShowDeal(Game, dealt);
            if (dealt > 0) Play(Clip.cardClip);
            yield return UntilElapsed(SeatingSeconds + dealt * SecondsPerCard);
        }

        screen.OpenBidding(Game, CountdownFrom);
        for (var counter = CountdownFrom; counter >= 0; counter--)
        {
            yield return UntilElapsed(BiddingSeconds - counter);
            screen.BidPanel.ShowCountdown(counter);
        }

        yield return Speak(null, () => RoomPlayer.Local.Rpc_StartGame());
    }

    /// <param name="bid">0 for none chosen.</param>
    void SelectBid(int bid)
    {
        (chosenBid, bidRound) = (bid, Game.round);
        screen.BidPanel.ShowChoice(Math.Max(bid, Bids.Lowest));
        if (bid > 0 && IsOpen && Game.TakesBids) RoomPlayer.Local.Rpc_Bid(bid);
    }

    void OnBid(int sender, int bid)
    {
        Require(Game.TakesBids && Seats[sender].Occupant == Occupant.Player && bid is >= Bids.Lowest and <= Bids.Highest);
        Game.BidsSent[sender] = bid;
    }

    void Start_Game_CallBreak(int sender)
    {
        Require(SpeaksFor(sender, null) && Game.Phase == RoundPhase.Bidding);
        WhenDue(BiddingSeconds, () =>
        {
            Game.StartPlay();
            (Elapsed, playBegan) = (0, Clock.Now);
            Resume();
        });
    }

    /// <summary>A bot bids by its hand; a player who has left, or sent no bid, bids the lowest.</summary>
    int[] BidsToFix => [.. Seats.Select(seat => seat.IsBot ? Bids.OfBot(Game.Hands[seat.Number])
        : IsPresent(seat.Number) ? Math.Max(Game.BidsSent[seat.Number], Bids.Lowest) : Bids.Lowest)];

    void SendBids() => RoomPlayer.Local.Rpc_FixBids(BidsToFix);

    void OnBidsFixed(int sender, int first, int second, int third, int fourth)
    {
        int[] bids = [first, second, third, fourth];
        Require(SpeaksFor(sender, null) && Game is { Phase: RoundPhase.Playing, Bid_Score: null } && bids.SequenceEqual(BidsToFix));
        Game.Bid_Score = bids;

        // Were it kept, a player who drops out unnoticed would bid the same in the next round.
        SelectBid(0);
        Resume();
    }
}
