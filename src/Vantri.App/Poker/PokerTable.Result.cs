namespace Vantri.Poker;

// The end of a hand and the countdown to the next.
public abstract partial class PokerTable
{
    const int SecondsBetweenHands = 10;

    PokerHand? lastHand;
    int timer, reportedTurn;

    /// <summary>The result of the last hand that was settled at this table.</summary>
    public HandResult? LastResult { get; private set; }

    void Result()
    {
        if (dealing is { Running: true })
        {
            dealing.Stop();
            screen.Rebuild(Hand);
        }

        Init_LastRecord(Hand);
        screen.WinnerColor(LastResult!);
        ReportWin();
    }

    void Init_LastRecord(PokerHand? settled)
    {
        (lastHand, LastResult) = (settled, settled is null ? null : HandResult.Of(settled, Rank));
        screen.KeepLastResult(LastResult);
    }

    // A player who was away at the fold reports on coming back, and one who drops out after it does not report again.
    // At a table for two an opponent who leaves has folded. Both players report a fold-out, which pays once they agree.
    void ReportWin()
    {
        if (Entry.max_Players != 2 || lastHand is not { Ending: HandEnding.FoldOut or HandEnding.Exit } won) return;
        if (!won.PlayerdetailsVar[Own_No].IsDealtIn || won.Pot == 0 || won.TurnSerial == reportedTurn) return;
        var result = LastResult!;
        reportedTurn = won.TurnSerial;
        ReportFoldOut(won, won.StillIn.Single().player_No, rupees => screen?.ShowPaid(result, rupees));
    }

    /// <summary>Reports a fold-out, with its turn count and pot as every device holds them.</summary>
    void ReportFoldOut(PokerHand hand, int winner, Action<decimal>? paid)
    {
        var isWin = winner == Own_No;
        var standings = Standings(hand.DealtIn.Select(seat =>
            (seat.player_No, seat.player_No == winner ? 1 : 2, seat.player_No == winner ? hand.Pot : 0m)), hand.TurnSerial);
        Report(rank: Entry.max_Players, score: 1, isWin ? hand.Pot : 0, isWin, standings, isWin ? paid : null);
    }

    void OnResetData(int sender)
    {
        Require(SpeaksFor(sender, null) && Hand.Phase == HandPhase.Settled);
        (Hand.Phase, timer) = (HandPhase.Between, SecondsBetweenHands);
        Resume();
    }

    IEnumerable<Wait> ResetAndNewRoundPoker()
    {
        while (timer > 0)
        {
            yield return Wait.Seconds(1);
            if (CanAct && Present.Count == 1 && !ExpectsRejoin)
            {
                Waitforexit("nobody is left to play against");
                yield break;
            }

            screen.ShowCountdown(--timer);
        }

        yield return Wait.For(Gamestart_Poker());
    }
}
