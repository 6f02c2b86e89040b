/*
 * Shows how a deal or the whole game ended, with a headline, a cup and a row for each result line.
 * The constructor fixes the layout by the number of seats. Show can be called again as hands come
 * in: it rebuilds the rows each time, but the headline and cup only when the text changes.
 * ShowResultBtns_Rummy adds the closing buttons and changes what Back does.
 */
using Vantri.Cards;
using Vantri.Lobby;
using Vantri.Session;

namespace Vantri.Rummy;

/// <summary>The result of a deal: a row for each seat with its hand, its points and its amount or total.</summary>
public sealed class RummyResultPanel : Backdrop
{
    /// <summary>
    /// Used for the heads as well as the cells in RowOf, so that the columns line up. Change a
    /// width only here.
    /// </summary>
    const float RowSide = 96, NameWidth = 220, VerdictWidth = 130, PointsWidth = 110, AmountWidth = 170;

    readonly IReadOnlyList<Seat> seats;
    readonly int own;
    /// <summary>
    /// Shrinks as the seats grow in number: 136 for two, 114 for four and 98 otherwise. ResultHand
    /// makes cards 126 high out of 136, after its overhang and label.
    /// </summary>
    readonly float handHeight;
    readonly Label headline, tableName = new(style: Theme.Body.Bold.Right, width: 300);
    readonly CardView wild = new(Card.Joker, 60);
    readonly Row wildBox, buttons = new(Theme.Gap);
    readonly Column playerContentHolder = new(Theme.Tight);
    readonly Node cup = new();
    readonly Button leave;

    public RummyResultPanel(TableEntry entry, IReadOnlyList<Seat> seats, int own, Action drop) : base(landscape: true)
    {
        (this.seats, this.own, Back) = (seats, own, drop);
        var heads = new Row(Theme.Snug)
        {
            Head("Player", RowSide + Theme.Snug + NameWidth), Head("Result", VerdictWidth), Head("Cards", ResultHand.Room),
            Head("Points", PointsWidth), Head(entry.Game == gameType.pointsrummy ? "Amount" : "Total Score", AmountWidth),
        };

        // The cup and the headline take what room the rows leave; the top centre stays free for toasts.
        (cup.Position, cup.Scale, headline, var rowsY, handHeight) = seats.Count switch
        {
            2 => (new Vector2(0, 270), 1f, new Label(style: Theme.Display, width: 1500).At(0, 50), -215f, 136f),
            4 => (new Vector2(-430, 335), 0.55f, new Label(style: Theme.Display.Left, width: 1000).At(210, 330), -96f, 114f),
            _ => (new Vector2(-780, 482), 0.3f, new Label(style: Theme.Title.Left, width: 390).At(-510, 482), 6f, 98f),
        };
        // The Leave button reads Back when it is tapped, so it follows a later change of Back. The
        // countdown and the closing buttons share one spot at the bottom.
        this.With(
            cup, headline,
            (leave = new IconButton("Leave", Icons.Exit) { Tapped = () => Back?.Invoke() }).At(-892, 480),
            tableName.At(590, 482),
            (wildBox = new Row(Theme.Snug) { new Label("Wild", Theme.Caption.Bold), wild }).At(850, 482),
            new Column(4) { heads, playerContentHolder }.At(0, rowsY),
            declareStatusCoutDownText.At(0, -478), buttons.At(0, -478));
    }

    /// <summary>
    /// Show makes it visible only in the declaring phase. Its text is set from outside.
    /// </summary>
    public Label declareStatusCoutDownText { get; } = new(style: Theme.Heading.In(Theme.Gold));

    public void Show(RummyTable table, List<ResultLine> lines)
    {
        // For a player who is no longer playing, the game counts as over even while the others go
        // on.
        var isOver = table.Phase == RummyPhase.Over || !table.PlayerdetailsVar[own].IsPlaying;
        // At the end the table's winners count, before that the winner of this deal. Without a
        // deal winner yet, winnerno is null and the comparison is false.
        var won = isOver ? table.Winners.Contains(own) : table.winnerno == own;
        var text = (isOver, won) switch
        {
            (true, true) => $"You Won {Money.Rupees(table.winningAmount)}!",
            (true, false) => "You Lost!",
            (false, true) => "You win the deal!",
            _ => table.winnerno is { } winner ? $"{seats[winner].Name} wins the deal" : "Cards on the table",
        };
        // Repeated calls with the same result leave the cup alone instead of building its Outcome
        // anew.
        if (text != headline.Text)
        {
            (headline.Text, headline.Color) = (text, won ? Theme.Gold : Theme.White);
            cup.Clear();
            cup.Add(new Outcome(won));
        }

        (tableName.Text, declareStatusCoutDownText.Active) = (TableName.Of(table), table.Phase == RummyPhase.Declaring);
        (wildBox.Active, wild.Card) = (table.WildCard is not null, table.WildCard ?? Card.Joker);
        leave.Active = !isOver && table.MayDrop(own);
        playerContentHolder.Clear();
        playerContentHolder.With(lines.Select(line => RowOf(line, table)));
    }

    public void ShowResultBtns_Rummy(Action leave, Action startAgain)
    {
        // From here on, going back leaves the table instead of asking for a drop.
        Back = leave;
        buttons.With(
            new Button("Lobby", Theme.Quiet.Sized(340, 92)) { Tapped = leave },
            new Button("Play again", Theme.Primary.Sized(420, 96)) { Tapped = startAgain }).PopIn();
    }

    /// <summary>
    /// Forgets the text, so that the next showing builds the cup again even if two deals in a row
    /// end with the same headline.
    /// </summary>
    protected override void OnHidden() => headline.Text = "";

    static Label Head(string text, float width) => new(text, Theme.Caption, width);

    ResultRow RowOf(ResultLine line, RummyTable table)
    {
        // A seat whose verdict is still awaited gets a note in place of its cards, and a dash for
        // its points.
        var (won, isIn) = (line.Verdict == Verdict.WON, line.Verdict != Verdict.Awaited);
        var color = won ? Theme.Gain : isIn ? Theme.Loss : Theme.White;
        // At a Points table a loser's amount shows as soon as the hand is in, but the winner's
        // only when the game is over. Until then it is a dash. At other tables the total is always
        // shown.
        var isAmountKnown = isIn && (!won || table.Phase == RummyPhase.Over);
        var amount = !table.IsPoints ? $"{line.Amount}" : isAmountKnown ? Money.Rupees(line.Amount) : "-";
        Node hand = isIn
            ? new ResultHand(line.Groups, handHeight)
            : new Node(ResultHand.Room, handHeight) { new Label("Arranging cards…", Theme.Body.In(Theme.Muted)) };
        return new ResultRow(seats[line.Seat], line.Seat == own, won, nameWidth: NameWidth, side: RowSide)
        {
            new Label(isIn ? $"{line.Verdict}" : "", Theme.Body.Bold.In(color), VerdictWidth),
            hand,
            new Label(isIn ? $"{line.Points}" : "-", Theme.Heading, PointsWidth),
            new Label(amount, Theme.Heading.In(color), AmountWidth),
        };
    }
}
