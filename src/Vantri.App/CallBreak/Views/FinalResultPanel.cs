using Vantri.Session;

namespace Vantri.CallBreak;

/// <summary>The end of a game: the player's own result above the score table.</summary>
public sealed class FinalResultPanel : ResultScreen
{
    /// <param name="amount">The prize won or the fee lost.</param>
    public FinalResultPanel(ScoreTable table, bool won, decimal amount, Action playAgain, Action exit)
        : base(playAgain, exit)
    {
        var caption = won ? "Prize" : "Entry fee";
        Add(new Column(Theme.Wide)
        {
            new Outcome(won, 320),
            new Column
            {
                new Label(won ? "You Won!" : "You Lost!", Theme.Display.In(won ? Theme.Gold : Theme.White)),
                new Label($"{caption} {Money.Rupees(amount)}", Theme.Title.In(won ? Theme.Gain : Theme.Loss)),
            },
            table,
        }.At(0, 80));
    }
}
