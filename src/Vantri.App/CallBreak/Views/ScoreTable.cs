/*
 * Lays out one line per seat under a row of captions, with a column for each round and a last one
 * for the total.
 */
using Vantri.Session;

namespace Vantri.CallBreak;

/// <summary>Every seat's score in each finished round, and its total.</summary>
public sealed class ScoreTable : Column
{
    const float RowWidth = 900, CellWidth = 124, Portrait = 88;

    /// <param name="crowned">The seats whose lines are golden.</param>
    public ScoreTable(IReadOnlyList<Seat> seats, int own, ScoreSheet scores, IReadOnlyList<int> crowned)
        : base(Theme.Snug, Theme.Gap, skin: Theme.Panel)
    {
        string[] captions = [.. scores.Rounds.Select((_, round) => $"Round {round + 1}"), "Total"];
        // What the portrait, columns and gaps leave for the name, so it shrinks with every round:
        // after two rounds, three columns take 372 of the 900, and 440 less six gaps remain.
        var nameWidth = RowWidth - Portrait - 3 * Theme.Snug - captions.Length * (CellWidth + Theme.Snug);
        Add(new Row(Theme.Snug, width: RowWidth - 2 * Theme.Snug, justify: Align.End)
            .With(captions.Select(caption => new Label(caption, Theme.Caption, CellWidth))));
        foreach (var seat in seats)
        {
            Add(new ResultRow(seat, seat.Number == own, crowned.Contains(seat.Number), nameWidth: nameWidth, side: Portrait))
                .With(scores.Rounds.Select(round => new Label(ScoreSheet.Text(round[seat.Number]), Theme.Body, CellWidth)))
                .Add(new Label(ScoreSheet.Text(scores.Total(seat.Number)), Theme.Heading.In(Theme.Gold), CellWidth));
        }
    }
}
