using Vantri.Lobby;
using Vantri.Session;

namespace Vantri.Poker;

// The result panel, and the last-hand panel that shows the same rows later.
public sealed partial class PokerScreen
{
    readonly Button lastHandButton;
    PokerResultPanel? resultPanel;
    Sheet? lastHandPanel;
    HandResult? lastResult;

    public void ShowResult(HandResult result)
    {
        HideResult();
        Chips.Clear();
        lastHandPanel?.Close();
        resultPanel = Add(new PokerResultPanel(result, RowsOf(result), game.Title, seats, own, Back!));
    }

    public void ShowCountdown(int seconds) => resultPanel?.ShowCountdown(seconds);

    public void KeepLastResult(HandResult? result) => (lastResult, lastHandButton.Enabled) = (result, result is not null);

    void HideResult()
    {
        resultPanel?.Destroy();
        resultPanel = null;
    }

    void OpenLastHand()
    {
        lastHandPanel?.Destroy();
        lastHandPanel = Add(new Sheet($"Last hand  ·  {game.Title}", width: 1060));
        lastHandPanel.Box.Add(RowsOf(lastResult!));
        lastHandPanel.Open();
    }

    ResultRows RowsOf(HandResult result) => new(result, game, seats, own);
}
