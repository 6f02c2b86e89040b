using Vantri.Session;

namespace Vantri.Poker;

// A turn: its timer, the player's choice, and what the choice does on every device.
public abstract partial class PokerTable
{
    /// <summary>The fill of the turn bar below which time is up.</summary>
    const float TimeUp = 0.05f, Leeway = 3;

    float progress;
    bool folding;

    bool IsOwnTurn => Hand.Phase == HandPhase.Betting && Hand.Turn_No == Own_No;

    bool IsAskedToAct => IsOwnTurn && !folding && !Hand.CallsAutomatically;

    void Call_Any() => Choose(PokerAction.Call, Hand.Owed(Own_No));

    void Check() => Choose(PokerAction.Check, 0);

    void Raise(int level) => Choose(PokerAction.Raise, level);

    void Fold()
    {
        if (!CanAct || !IsAskedToAct) return;

        // A tap only changes what this device sends; the table has not moved on.
        folding = true;
        screen.ShowTurn(Hand, offersActions: false);
        Flow(PlayTurn());
    }

    void Choose(PokerAction action, int amount)
    {
        if (!CanAct || !IsOwnTurn || !Hand.Allows(action, amount)) return;
        RoomPlayer.Local.Send([action.ToString(), amount, Hand.TurnSerial, false], calls.Action);
        screen.ShowTurn(Hand, offersActions: false);
    }

    IEnumerable<Wait> PlayTurn()
    {
        if (IsOwnTurn && folding) return FoldPlayer();
        return IsOwnTurn && Hand.CallsAutomatically ? CallForSmallBlind() : Time_Start();
    }

    IEnumerable<Wait> FoldPlayer() => [Wait.Seconds(0.5f), Act(Own_No, () => Choose(PokerAction.Fold, 0))];

    IEnumerable<Wait> CallForSmallBlind() => [Wait.Seconds(1), Act(Own_No, Call_Any)];

    IEnumerable<Wait> Time_Start()
    {
        for (; progress >= TimeUp; progress -= BarDrainPerSecond * Clock.Delta)
        {
            screen.ShowTime(Hand, (progress - TimeUp) / (1 - TimeUp));
            yield return Wait.Frame;
        }

        yield return Speak(Hand.Turn_No, () =>
        {
            if (Hand.IsBoundTime) RoomPlayer.Local.Rpc_Poker_BonusTime(Hand.TurnSerial);
            else RoomPlayer.Local.Rpc_Poker_Action(nameof(PokerAction.Fold), 0, Hand.TurnSerial, timedOut: true);
        });
    }

    void OnBonusTime(int sender, int turnSerial)
    {
        Require(SpeaksForTurn(sender, turnSerial) && Hand.IsBoundTime);
        WhenDue(sender != Hand.Turn_No, () =>
        {
            (Hand.IsBoundTime, Hand.InBonus, progress) = (false, true, 1);
            Resume();
        });
    }

    void Action_Poker(int sender, string actionname, int bet_amount, int turnSerial, bool timedOut)
    {
        Require(Enum.GetNames<PokerAction>().Contains(actionname));
        var action = Enum.Parse<PokerAction>(actionname);
        Require(SpeaksForTurn(sender, turnSerial) && Hand.Allows(action, bet_amount));
        Require(timedOut ? action == PokerAction.Fold && !Hand.IsBoundTime : sender == Hand.Turn_No);
        WhenDue(sender != Hand.Turn_No, () =>
        {
            Hand.IsBoundTime |= timedOut;
            Hand.Apply(action, bet_amount);
            if (bet_amount > 0) screen.lerpToPos.GenerateChip(Hand.Mover, bet_amount);
            if (Hand.Phase == HandPhase.Settled) Resume();
            else Turn_Changed();
        });
    }

    /// <summary>
    /// Goes on with what the host says for an absent seat once this device's bar, which may trail the sender's, is within a few
    /// seconds of running out; so a time-out sent early takes effect no earlier, and one from a device ahead is not refused.
    /// </summary>
    void WhenDue(bool isForAnother, Action apply)
    {
        var due = TimeUp + Leeway * BarDrainPerSecond;
        if (!isForAnother || progress <= due) apply();
        else Hold(Later());

        IEnumerable<Wait> Later()
        {
            for (; progress > due; progress -= BarDrainPerSecond * Clock.Delta) yield return Wait.Frame;
            apply();
        }
    }

    bool SpeaksForTurn(int sender, int turnSerial) =>
        Hand.Phase == HandPhase.Betting && turnSerial == Hand.TurnSerial && SpeaksFor(sender, Hand.Turn_No);

    void Turn_Changed()
    {
        ShowSeats();
        screen.EndTurn();
        if (Hand.Turn_Changed()) Hold(waitforCenterCard());
        else ActivateActions();
    }

    IEnumerable<Wait> waitforCenterCard()
    {
        if (Hand.Phase == HandPhase.Betting) screen.ShowStreet(Hand.pokerRound);
        yield return Wait.Seconds(1.5f);
        screen.lerpToPos.MoveChipsToPot();
        ShowSeats();
        yield return Wait.Seconds(1);
        screen.Cards.TurnBoard(Hand.Board[..Hand.CardsTurned], seconds: 1);
        yield return Wait.Seconds(1.5f);
        ActivateActions();
    }

    void ActivateActions()
    {
        (progress, folding) = (1, false);
        if (IsAskedToAct) Play(Clip.turnNotifClip);
        Resume();
    }
}
