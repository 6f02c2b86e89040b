using Vantri.Cards;
using Vantri.Lobby;
using Vantri.Session;

namespace Vantri.Rummy;

/// <summary>The result of a deal: a row for each seat with its hand, its points and its amount or total.</summary>
public sealed class RummyResultPanel : Backdrop
{
    const float RowSide = 96, NameWidth = 210, VerdictWidth = 130, PointsWidth = 110, AmountWidth = 170;

    readonly IReadOnlyList<Seat> seats;
    readonly int own;
    readonly Label headline = new(style: Theme.Title, width: 900), tableName = new(style: Theme.Body.Bold.Left, width: 300);
    readonly CardView wild = new(Card.Joker, 60);
    readonly Row wildBox, buttons = new(Theme.Gap);
    readonly Column playerContentHolder = new(Theme.Tight);
    readonly Node outcome = new();
    readonly Button leave;

    public RummyResultPanel(TableEntry entry, IReadOnlyList<Seat> seats, int own, Action drop) : base(landscape: true)
    {
        (this.seats, this.own, Back) = (seats, own, drop);
        var heads = new Row(Theme.Snug)
        {
            Head("Player", RowSide + Theme.Snug + NameWidth), Head("Result", VerdictWidth), Head("Cards", ResultHand.Room),
            Head("Points", PointsWidth), Head(entry.Game == gameType.pointsrummy ? "Amount" : "Total Score", AmountWidth),
        };

        // A short list leaves room for the cup above it; a long one has it beside the headline.
        var isShort = seats.Count == 2;
        this.With(
            outcome.At(isShort ? new(0, 265) : new(500, 482)),
            (leave = new IconButton("Leave", Icons.Exit) { Tapped = () => Back?.Invoke() }).At(-892, 480),
            tableName.At(-678, 482), headline.At(0, 482),
            (wildBox = new Row(Theme.Snug) { new Label("Wild", Theme.Caption.Bold), wild }).At(850, 482),
            new Column(4) { heads, playerContentHolder }.At(0, isShort ? -70 : 6),
            CountDown.At(0, -478), buttons.At(0, -478));
        outcome.Scale = isShort ? 0.9f : 0.34f;
    }

    public Label CountDown { get; } = new(style: Theme.Heading.In(Theme.Gold));

    public void Show(RummyTable table, List<ResultLine> lines)
    {
        var isOver = table.Phase == RummyPhase.Over || !table.PlayerdetailsVar[own].IsPlaying;
        var won = table.Winners.Contains(own);
        headline.Text = won ? $"You Won {Money.Rupees(table.winningAmount)}!"
            : isOver ? "Better Luck Next Time!"
            : table.winnerno is not { } winner ? "Result"
            : winner == own ? "You win the deal!" : $"{seats[winner].Name} wins the deal";
        headline.Color = won ? Theme.Gold : Theme.White;
        (tableName.Text, CountDown.Active) = (TableName.Of(table), table.Phase == RummyPhase.Declaring);
        (wildBox.Active, wild.Card) = (table.WildCard is not null, table.WildCard ?? Card.Joker);
        leave.Active = table.Phase != RummyPhase.Over && table.MayDrop(own);
        playerContentHolder.Clear();
        playerContentHolder.With(lines.Select(line => RowOf(line, table.IsPoints)));
        if (isOver) outcome.Add(new Outcome(won));
    }

    public void ShowResultBtns_Rummy(Action leave, Action startAgain)
    {
        Back = leave;
        buttons.With(
            new Button("Lobby", Theme.Quiet.Sized(340, 92)) { Tapped = leave },
            new Button("Play again", Theme.Primary.Sized(420, 96)) { Tapped = startAgain }).PopIn();
    }

    static Label Head(string text, float width) => new(text, Theme.Caption, width);

    ResultRow RowOf(ResultLine line, bool inRupees)
    {
        var (won, isIn) = (line.Verdict == Verdict.WON, line.Verdict != Verdict.Awaited);
        var style = Theme.Body.Bold.In(won ? Theme.Gain : Theme.Loss);
        return new ResultRow(seats[line.Seat], line.Seat == own, won, nameWidth: NameWidth, side: RowSide)
        {
            new Label(isIn ? $"{line.Verdict}" : "", style, VerdictWidth),
            isIn ? new ResultHand(line.Groups, RowSide) : (Node)new Label("Arranging cards…", Theme.Body.In(Theme.Muted), ResultHand.Room),
            new Label(isIn ? $"{line.Points}" : "-", Theme.Heading, PointsWidth),
            new Label(!isIn ? "-" : inRupees ? Money.Rupees(line.Amount) : $"{line.Amount}", Theme.Heading.In(style.Color), AmountWidth),
        };
    }
}
