/*
 * Builds the whole Rummy screen once and then keeps it in step with the table. Show pushes a table
 * state into the seats, the centre, the hand, the bar and the panels that end a deal, while
 * ShowClock updates just the turn bars and the countdown. Seats, PlayerList and the table's
 * PlayerdetailsVar are all indexed by seat number, so they must keep the same order. The flights
 * in the other half of the class move cards between these same nodes, and the next Show clears the
 * banner that a declaration leaves up.
 */
using Vantri.Cards;
using Vantri.Session;

namespace Vantri.Rummy;

/// <summary>A Rummy table: the seats around the piles, the own hand in front, and the screens that end a deal.</summary>
public sealed partial class RummyScreen : TableScreen
{
    static readonly Vector2 FeltSize = new(1860, 820);
    static readonly ThemeChoice Themes = ThemeChoice.Grounds("rummythemeindex");
    static readonly ThemeChoice Boards = Felt.Choice("RummyBoard", FeltSize, announces: false);
    static readonly Art BoardIcon = Icons.Line("M8 6h8a6 6 0 0 1 0 12H8A6 6 0 0 1 8 6zM8.5 10h7a2 2 0 0 1 0 4h-7a2 2 0 0 1 0-4z");

    readonly IReadOnlyList<Seat> seats;
    readonly int own;
    readonly OwnHand hand;
    readonly List<RummySeat> PlayerList;
    readonly Node Rummy_Gameplay = new();
    readonly DeclarePanel rummyDeclareArea;
    readonly OwnBar bar;
    readonly Label showValue = new(style: Theme.Body.Bold.Left, width: 400);
    readonly Label declreUserName = new(style: Theme.Title, width: 1300) { Hugs = true };
    readonly Row declareUserNameShowObject =
        new Row(padding: Theme.Wide, skin: Theme.Dialog.Outlined(Theme.Gold, 4)).Hidden();
    readonly StickerBubble chatLine = new(side: 64);
    /// <summary>
    /// The countdown value last written, kept so that ShowClock sets the labels when the whole
    /// second changes and not on each call.
    /// </summary>
    int secondsShown = -1;

    public RummyScreen(TableEntry entry, IReadOnlyList<Seat> seats, int own, OwnHand hand, string wallet, RummyControls controls)
        : base(controls.Drop, controls.SendSticker, landscape: true)
    {
        (this.seats, this.own, this.hand) = (seats, own, hand);
        PlayerList = [.. seats.Select(seat => new RummySeat(seat, own, seats.Count))];
        var felt = new Picture(null, FeltSize.X, FeltSize.Y);
        var stakes = new Label($"Entry ₹{entry.Entry_fees}  ·  Pot ₹{entry.Pot}", Theme.Caption.Left, width: 400);
        var walletMoney = new Label($"₹{wallet}", Theme.Body.Bold.In(Theme.Gold).Left, width: 170);
        this.With(
            felt.At(0, 16),
            LeaveButton.At(-892, 480),
            new Column(-6) { showValue, stakes }.At(-628, 482),
            new Row(Theme.Snug)
            {
                new Row(Theme.Tight) { new Picture(Icons.Wallet, 36) { Tint = Theme.Gold }, walletMoney },
                ThemeButton(Themes, ground => Art = ground), ThemeButton(Boards, cloth => felt.Art = cloth, BoardIcon),
                SoundSwitch, ChatSwitch,
            }.At(615, 480),
            Rummy_Gameplay.With(PlayerList.Where((_, seat) => seat != own)).With(Centre = new TableCentre(controls).At(0, 108)),
            rummyDeclareArea = new DeclarePanel(controls.Submit).At(0, 190),
            PlayerList[own], bar = new OwnBar(seats[own], controls).At(0, -466), StickerButton.At(880, -466),
            HandView = new HandView(hand, controls).At(0, -198),
            declareUserNameShowObject.With(declreUserName).At(0, -198), chatLine.At(-680, -14),
            Result = new RummyResultPanel(entry, seats, own, controls.Drop).Hidden(),
            DropPopup = new DropPopup());
    }

    public TableCentre Centre { get; }

    public HandView HandView { get; }

    public RummyResultPanel Result { get; }

    public DropPopup DropPopup { get; }

    public void ShowSticker(Seat from, Sticker sticker) => chatLine.Show(sticker, $"{from.Name} : {sticker.Name}");

    public void Show(RummyTable table, HandAccess access, Func<int, bool> isPresent)
    {
        // Locked access counts as not being in turn, so the centre gets a null phase and neither
        // the piles nor the drop slots open, even when Turn_No is the own seat.
        var isOwnTurn = table.IsInTurn && table.Turn_No == own && access != HandAccess.Locked;
        foreach (var (seat, panel) in PlayerList.Index())
        {
            // Bots are never marked away, since isPresent is asked about human seats alone.
            panel.Show(table.PlayerdetailsVar[seat], showsTotal: !table.IsPoints, isAway: !seats[seat].IsBot && !isPresent(seat));
        }

        showValue.Text = TableName.Of(table);
        Centre.Show(table, isOwnTurn ? table.Phase : null, hand);
        HandView.Show(access);
        bar.Show(table, table.PlayerdetailsVar[own], hand, access);
        bar.Prompt(PromptFor(table, isOwnTurn), isOwnTurn);
        declareUserNameShowObject.Active = false;
        // Set before the next lines, which read it back: the table and the declare area take
        // turns, and exactly one of them is active after Show.
        rummyDeclareArea.Active = table.Phase == RummyPhase.Declaring;
        Rummy_Gameplay.Active = !rummyDeclareArea.Active;
        // The wild card must be known by the time a table is in the Declaring phase, as Value
        // throws on null.
        if (rummyDeclareArea.Active) rummyDeclareArea.Show(Declared(table), table.WildCard!.Value, table.Turn_No == own);
        // The result also opens before the deal is settled, as soon as the table holds a record
        // for the own seat. The comparison relies on the order of the phases in the enum.
        Result.Active = table.Phase >= RummyPhase.Settled || table.RecordOf(own) is not null;
        if (Result.Active) Result.Show(table, ResultLine.Of(table, hand.Groups));
    }

    /// <param name="share">Of a whole turn.</param>
    public void ShowClock(RummyTable table, float seconds, float share)
    {
        for (var seat = 0; seat < PlayerList.Count; seat++)
        {
            // Null goes to each seat that is not in turn, and to all of them during a deal, so at
            // most one seat gets a share.
            var left = table.IsInTurn && seat == table.Turn_No && !isDealing ? share : (float?)null;
            PlayerList[seat].Badge.TurnBar.Show(left, fills: true);
        }

        // Rounds up and takes one off: 9.2 seconds left gives 9, 9.0 gives 8, 0.4 gives 0, and 0
        // gives -1, which is written as a bare "0".
        var whole = (int)MathF.Ceiling(seconds) - 1;
        if (table.Phase != RummyPhase.Declaring || whole == secondsShown) return;
        secondsShown = whole;
        var text = whole < 0 ? "0" : $"Time Left : {whole}";
        rummyDeclareArea.declareCountDownText.Text = Result.declareStatusCoutDownText.Text = text;
    }

    string Declared(RummyTable table) => $"{seats[table.Turn_No].Name} Declared The Game";

    /// <summary>
    /// The arms are tried from the top, so the plain ToDiscard prompt is reached only when the hand
    /// cannot declare, and the arm for other players' turns never sees Starting. Whatever is left,
    /// such as Declaring, gets an empty prompt.
    /// </summary>
    string PromptFor(RummyTable table, bool isOwnTurn) => table.Phase switch
    {
        RummyPhase.Starting => "Get ready!",
        RummyPhase.ToPick when isOwnTurn => "Your turn!\nTap the stock or the open pile",
        RummyPhase.ToDiscard when isOwnTurn && hand.CanDeclare => "Your hand is ready!\nDrag the spare card onto Declare",
        RummyPhase.ToDiscard when isOwnTurn => "Drag a card onto the open pile\nto discard it",
        < RummyPhase.Declaring when table.Turn_No != own => $"{seats[table.Turn_No].Name}’s turn\nTap cards to make a new group",
        _ => "",
    };
}
