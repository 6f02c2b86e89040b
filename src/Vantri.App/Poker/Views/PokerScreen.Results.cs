/*
 * Handles the two views of a hand's result. WinnerColor opens the panel for the hand just settled,
 * and KeepLastResult stores a result that the last-hand button can reopen as a sheet. Both build
 * their rows through RowsOf.
 */
using Vantri.Lobby;
using Vantri.Session;

namespace Vantri.Poker;

// The result panel, and the last-hand panel that shows the same rows later.
public sealed partial class PokerScreen
{
    readonly Button lastHandButton;
    PokerResultPanel? RecordPoker_Result_Pnl;
    Sheet? RecordPoker_LastResult_Pnl;
    HandResult? lastResult;

    public void WinnerColor(HandResult result)
    {
        HideResult();
        lerpToPos.DestroyChips();
        RecordPoker_LastResult_Pnl?.Close();
        RecordPoker_Result_Pnl = Add(new PokerResultPanel(result, RowsOf(result), game.Title, seats, own, Back!));
    }

    public void ShowCountdown(int seconds) => RecordPoker_Result_Pnl?.ShowCountdown(seconds);

    public void ShowPaid(HandResult result, decimal rupees)
    {
        // Equality of the record compares Board and Rows by reference, so this needs the result
        // given to WinnerColor, not one worked out anew. A payment for another hand is ignored.
        if (RecordPoker_Result_Pnl?.Result == result) RecordPoker_Result_Pnl.ShowPaid(rupees);
    }

    /// <summary>
    /// The button is enabled only with a result, which LastResult relies on.
    /// </summary>
    public void KeepLastResult(HandResult? result) => (lastResult, lastHandButton.Enabled) = (result, result is not null);

    void HideResult()
    {
        RecordPoker_Result_Pnl?.Destroy();
        RecordPoker_Result_Pnl = null;
    }

    void LastResult()
    {
        RecordPoker_LastResult_Pnl?.Destroy();
        RecordPoker_LastResult_Pnl = Add(new Sheet($"Last hand  ·  {game.Title}", width: 1060));
        RecordPoker_LastResult_Pnl.Box.Add(RowsOf(lastResult!));
        RecordPoker_LastResult_Pnl.Open();
    }

    ResultRows RowsOf(HandResult result) => new(result, game, seats, own);
}
