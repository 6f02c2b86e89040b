/*
 * Builds one block per row of a hand's result, all in the constructor. Block joins a header, the
 * hole cards, the board and the names of the holdings, with Tags, Amount and Cards supplying the
 * details. The game type decides whether several winners count as a tie or as holders of high and
 * low shares.
 */
using Vantri.Cards;
using Vantri.Session;

namespace Vantri.Poker;

/// <summary>A settled hand, seat by seat: the cards that play, the hand's name and the chips won or lost.</summary>
public sealed class ResultRows : Column
{
    const float RowWidth = 980;

    readonly HandResult result;
    readonly bool isHiLo;

    public ResultRows(HandResult result, gameType game, IReadOnlyList<Seat> seats, int own) : base(Theme.Tight + 2)
    {
        (this.result, isHiLo) = (result, game == gameType.Omaha_Hi_Lo);
        // Block reads both fields, so they are set before this. A row's seat number serves as its
        // index into the seats.
        this.With(result.Rows.Select(row => Block(row, seats[row.Seat], row.Seat == own)));
    }

    /// <summary>
    /// In a high-low game two winners may hold different shares of the pot, so several winners
    /// there make no tie.
    /// </summary>
    bool IsTie => !isHiLo && result.Rows.Count(row => row.Won) > 1;

    // Every seat's cards lie face up, those of a folded seat too.
    Node Block(SeatResult row, Seat seat, bool isOwn)
    {
        var head = new ResultRow(seat, isOwn, row.Won, nameWidth: 320, side: 64)
        {
            new Row(Theme.Tight, width: 330, justify: Align.End).With(Tags(row)),
            new Label(Amount(row), Theme.Heading.Right.In(row.Won ? Theme.Gain : Theme.Loss), width: 180),
        };
        var block = new Node(RowWidth, 208, head.Skin) { Alpha = row.Folded ? 0.7f : 1 };
        var ink = row.Won ? Theme.Gold : Theme.White;
        // The block took this skin above, so that one backing spans header and cards. Clearing it
        // any earlier would leave the block without one.
        head.Skin = null;
        return block.With(
            head.At(0, 60),
            new Row(Theme.Gap, width: RowWidth - 40, justify: Align.Start)
                .With(Cards(row.Hole, row), Cards(result.Board, row)).At(0, -38),
            new Column(align: Align.End)
            {
                new Label($"{row.Holding?.High.Value.Category}", Theme.Body.Bold.Right.In(ink), 210),
                new Label($"Low {row.Holding?.Low}", Theme.Caption.Right, 210) { Active = row.Holding?.Low is not null },
            }.At(RowWidth / 2 - 125, -38));
    }

    IEnumerable<Tag> Tags(SeatResult row)
    {
        if (row.Folded) yield return new Tag(110).Show(PokerAction.Fold);
        if (row.Won && IsTie) yield return new Tag(110).Show("Tie", Theme.Gold);
        if (!isHiLo || result.Ending != HandEnding.Showdown) yield break;
        if (row.HighShare is { } high) yield return new Tag(160).Show($"High {high}", Theme.Gold);
        if (row.LowShare is { } low) yield return new Tag(160).Show($"Low {low}", Playthings.Blue.Lighter(0.5f));
    }

    /// <summary>
    /// A losing seat that staked nothing reads "0 chips", not a minus sign and a zero.
    /// </summary>
    static string Amount(SeatResult row) => row.Won ? $"+{row.Takes} chips" : row.Staked > 0 ? $"−{row.Staked} chips" : "0 chips";

    /// <summary>
    /// Cards of the high hand pulse, those used only in a low that earns a share stay bright, and
    /// the rest are dimmed. Without a holding, none is dimmed.
    /// </summary>
    static Row Cards(Card[] cards, SeatResult row) => new Row(6).With(cards.Select(card =>
    {
        var playsHigh = row.Holding?.High.Cards.Contains(card) == true;
        // A low share must come with a holding that has a low hand, or this throws.
        var winsLow = row.LowShare is not null && row.Holding!.Low!.Cards.Contains(card);
        return new CardView(card, 72)
        {
            Pulsing = playsHigh,
            Dimmed = row.Holding is not null && !playsHigh && !winsLow,
        };
    }));
}
