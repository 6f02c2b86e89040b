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

    // A winner who was away at the fold reports on coming back, and one who drops out after it does not report again.
    // At a table for two an opponent who leaves has folded.
    void ReportWin()
    {
        if (Entry.max_Players != 2 || lastHand is not { Ending: HandEnding.FoldOut or HandEnding.Exit } won) return;
        if (!won.PlayerdetailsVar[Own_No].IsIn || won.Pot == 0 || won.TurnSerial == reportedTurn) return;
        var result = LastResult!;
        reportedTurn = won.TurnSerial;
        Report(rank: Entry.max_Players, score: 1, won.Pot, won: true, paid: rupees => screen?.ShowPaid(result, rupees));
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
                Waitforexit();
                yield break;
            }

            screen.ShowCountdown(--timer);
        }

        yield return Wait.For(Gamestart_Poker());
    }
}
