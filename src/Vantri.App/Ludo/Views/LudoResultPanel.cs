/*
 * Builds the whole end screen in its constructor from standings that are already ranked; the list
 * keeps their order. Each row finds its player by PlayNo, so the seats must come in seat order.
 */
using Vantri.Session;

namespace Vantri.Ludo;

/// <summary>The end of a Ludo game: the player's own result above the rank list.</summary>
public sealed class LudoResultPanel : ResultScreen
{
    /// <param name="amount">The prize won or the fee lost.</param>
    public LudoResultPanel(IReadOnlyList<Seat> seats, List<ResultScore> standings, ResultScore own, decimal amount,
        Action restart, Action cancel)
        : base(restart, cancel)
    {
        // Ties for first share rank 1, so several players can each be told that they won. The
        // amount is printed as given, so the caller must pass the share of the prize for rank 1
        // and the fee otherwise.
        var won = own.Rank == 1;
        Add(new Column(Theme.Gap)
        {
            new Outcome(won),
            new Column
            {
                new Label(won ? "Congratulations..!" : "Better Luck Next Time!", Theme.Heading),
                new Label(won ? "You Won!" : "You Lost!", Theme.Display.In(won ? Theme.Gold : Theme.White)),
                new Label($"You {(won ? "Won" : "Lost")} {Money.Rupees(amount)}", Theme.Title.In(won ? Theme.Gain : Theme.Loss)),
            },
            new Row(Theme.Gap)
            {
                Plate(won || seats.Count == 2 ? $"Rank {own.Rank}" : $"Rank{own.Rank}"),
                Plate($"Score\n{own.Score}"),
            },
            new Column(Theme.Snug, Theme.Gap, skin: Theme.Panel).With(standings.Select(row =>
                new ResultRow(seats[row.PlayNo], row == own, won: row.Rank == 1, place: $"{row.Rank}", nameWidth: 480)
                {
                    new Label(row.Left ? "Left  0" : $"{row.Score}", Theme.Heading.Right, width: 200),
                })),
        }.At(0, 100));
    }

    static Node Plate(string text) => new(300, 140, Theme.Panel) { new Label(text, Theme.Heading) };
}
