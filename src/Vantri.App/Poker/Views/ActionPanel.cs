/*
 * Shows the four actions of a turn, hidden until Offer fits them to a hand. Offer asks the hand's
 * Allows about each action but Fold, so the buttons follow the rules that judge the move.
 */
namespace Vantri.Poker;

/// <summary>The buttons of the own turn.</summary>
public sealed class ActionPanel : Row
{
    const float FullWidth = 1020;

    readonly Button check, call, raise;

    public ActionPanel(PokerControls controls, Action openRaise) : base(Theme.Snug)
    {
        Active = false;
        Add(new Button("Fold", Theme.Danger with { Text = Theme.Heading }) { Tapped = controls.Fold });
        check = Add(new Button("Check", Theme.Secondary with { Text = Theme.Heading }) { Tapped = controls.Check });
        call = Add(new Button("Call", Theme.Primary) { Tapped = controls.Call });
        raise = Add(new Button("Raise", Theme.Positive with { Text = Theme.Heading }) { Tapped = openRaise });
    }

    public void Offer(PokerHand hand)
    {
        var owed = hand.Owed(hand.Turn_No);
        check.Active = hand.Allows(PokerAction.Check);
        (call.Text, call.Enabled) = ($"Call {owed}", hand.Allows(PokerAction.Call, owed));
        // One above the level is the smallest raise, so if the stack cannot cover it, no raise is
        // possible.
        raise.Enabled = hand.Allows(PokerAction.Raise, hand.Bet_Amount + 1);

        var count = Children.Count(button => button.Active);
        // Check may be hidden; then three buttons share 1020 less two gaps.
        foreach (var button in Children) button.Sized((FullWidth - Gap * (count - 1)) / count, button.Height);
        Active = true;
    }
}
