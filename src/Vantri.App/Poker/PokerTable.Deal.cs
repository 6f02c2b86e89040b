/*
 * Takes the table from the pause between hands to the first turn. Gamestart_Poker asks for a deck,
 * and OnDeck builds the next hand from it, starts the card animation as a routine of its own and
 * resumes the table. In the dealing phase AwaitBetting then sends the start of the betting, and
 * Start_Game_Poker posts the blinds and hands over to Turn_Changed.
 */
using Vantri.Cards;
using Vantri.Session;

namespace Vantri.Poker;

// From the shuffle to the blinds.
public abstract partial class PokerTable
{
    // Not held, because a rejoiner could not wait for the longest deal; the start of the betting waits for it instead.
    Routine? dealing;

    /// <summary>
    /// A null routine counts as ended, so a device that never ran the deal does not wait.
    /// </summary>
    Wait EndOfDeal => Wait.Until(() => dealing is not { Running: true });

    IEnumerable<Wait> Gamestart_Poker()
    {
        screen.ClearTable();
        screen.Announce("Shuffling…");
        yield return Wait.Seconds(2);
        yield return Speak(null, () =>
        {
            // The order matters: a hand that can go on is dealt even while somebody is still
            // expected back.
            if (Hand.CanGoOn(Present)) CallShuffleTemp();
            else if (ExpectsRejoin) screen.Announce("Waiting for an opponent…");
            else Waitforexit("nobody is left to play against");
        });
    }

    /// <summary>Asks for the deal, whose order every device takes alike from the relay's draw; the text is not read.</summary>
    void CallShuffleTemp() => RoomPlayer.Local.Send([""], calls.Deck);

    void OnDeck(int sender, string listdata)
    {
        // Requiring the phase between hands keeps a repeated deck message from replacing a hand in
        // play.
        Require(SpeaksFor(sender, null) && Hand.Phase == HandPhase.Between && Hand.CanGoOn(Present));
        Hand = Hand.Next(Drawn.Shuffle(Card.Deck), Present);
        screen.ClearTable();
        // Set before Resume, whose AwaitBetting waits on this routine and could otherwise take an
        // earlier, finished deal for this one.
        dealing = Run(DistributeCard());
        Resume();
    }

    IEnumerable<Wait> WaitStartGame_Counter()
    {
        screen.Announce("Shuffling…");
        yield return Wait.Seconds(2);
        for (var counter = 3; counter > 0; counter--)
        {
            screen.Announce("Game starts in", counter);
            yield return Wait.Seconds(1);
        }

        screen.Announce("");
    }

    IEnumerable<Wait> DistributeCard()
    {
        yield return Wait.For(WaitStartGame_Counter());
        foreach (var seat in Hand.DealtIn)
        {
            foreach (var card in Hand.HoleOf(seat.player_No))
            {
                Play(Clip.cardClip);
                yield return screen.Cards.Deal(seat.player_No, card, CardFlightSeconds);
            }
        }

        screen.Announce(DealtText);
    }

    IEnumerable<Wait> AwaitBetting() =>
        [EndOfDeal, Wait.Seconds(1), Speak(null, () => RoomPlayer.Local.Send([], calls.StartBetting))];

    void OnStartBetting(int sender)
    {
        Require(SpeaksFor(sender, null) && Hand.Phase == HandPhase.Dealing);
        Hold(Start_Game_Poker());
    }

    IEnumerable<Wait> Start_Game_Poker()
    {
        // Waits again here, since this device's animation may end later than the sender's.
        yield return EndOfDeal;
        // Comes before ShowBets, which draws from the hand.
        Hand.PostBlinds();
        screen.Announce("");
        screen.Cards.CardRearranged();
        screen.lerpToPos.ShowBets(Hand);
        Turn_Changed();
    }
}
