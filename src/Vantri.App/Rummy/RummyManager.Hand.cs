/*
 * Turns the player's input into changes of the own hand or into messages. Arranging goes through
 * Arrange, which asks Access whether the hand is locked and redraws either way. A pick, discard or
 * declaration must pass May and is only sent from here; Board changes when the message is handled.
 * A card given up goes into Hand.Offered, which locks the hand.
 */
using Vantri.Lobby;
using Vantri.Session;

namespace Vantri.Rummy;

// The player's taps and drags. Arranging the hand stays on this device; a pick, a discard and a declaration are sent.
public sealed partial class RummyManager
{
    /// <summary>Whether the player is done with arranging for the declaration.</summary>
    bool submitted;

    bool isDeclaraer => Board.declareUserIndex == Own_No;

    /// <summary>
    /// The arm for an offered card stands first, so it locks the hand whatever the phase. The
    /// non-declarers may regroup until they submit, as their records are made from these groups.
    /// </summary>
    HandAccess Access => Board.Phase switch
    {
        _ when Hand.Offered is not null => HandAccess.Locked,
        RummyPhase.Declaring => isDeclaraer || submitted ? HandAccess.Locked : HandAccess.Free,
        RummyPhase.Starting or RummyPhase.Settled or RummyPhase.Over => HandAccess.Locked,
        _ => Board.Turn_No == Own_No ? HandAccess.Free : HandAccess.WithinGroups,
    };

    /// <summary>
    /// Input stops counting once progress is down to 1, shortly before Expire can act at 0.
    /// </summary>
    bool May(RummyPhase phase) => CanAct && Board.Turn_No == Own_No && Board.Phase == phase && progress > 1;

    void OnClickCard(Pile pile)
    {
        if (May(RummyPhase.ToPick) && (pile == Pile.deck || Board.OpenPile.Count > 0)) SendPick(pile);
    }

    void Select(Card2 card) => Arrange(() => Hand.ToggleSelection(card));

    void Move(Card2 card, int group, int index) => Arrange(() => Hand.Move(card, group, index));

    void Sort() => Arrange(Hand.Sort);

    void CreateNewGroup() => Arrange(Hand.CreateNewGroup);

    void Arrange(Action change)
    {
        if (Access != HandAccess.Locked) change();
        Show();
    }

    void Discard(Card2 card)
    {
        if (!May(RummyPhase.ToDiscard)) return;
        RoomPlayer.Local.Rpc_DropCardToOpen($"{card.cardValue}", $"{card.suit}");
        Arrange(() => Hand.Offered = card);
    }

    void Declare(Card2 card)
    {
        if (!May(RummyPhase.ToDiscard)) return;
        switch (Hand.ShortfallWithout(card))
        {
            case Shortfall.PureSequence: Toast.Show("Pure Sequence Needed to Declare!"); break;
            case Shortfall.SecondSequence: Toast.Show("Sequence Needed to Declare!"); break;
            case Shortfall.None:
                // IsShow wants exactly the hand without the final card, so that card is taken out,
                // and a group that held nothing else is dropped.
                var groups = Hand.Groups.Select(group => group.Cards.Where(held => held != card)).Where(group => group.Any());
                RoomPlayer.Local.Rpc_DeclareRpc(Own_No, $"{card.cardValue}", $"{card.suit}", DeclarationRecord.WriteGroups(groups));
                Arrange(() => Hand.Offered = card);
                break;
        }
    }

    void DeclareButtonClick()
    {
        // Lets DeclareCountDown go on before the time is up.
        submitted = true;
        Show();
    }
}
