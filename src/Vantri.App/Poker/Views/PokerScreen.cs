using Vantri.Cards;
using Vantri.Lobby;
using Vantri.Session;

namespace Vantri.Poker;

/// <summary>What the player's taps at a poker table lead to.</summary>
public sealed record PokerControls(
    Action Call, Action Check, Action Fold, Action<int> Raise, Action Quit, Action<Sticker> SendSticker);

/// <summary>A poker table: the seats round the felt, and below it the player's figures and buttons.</summary>
public sealed partial class PokerScreen : TableScreen
{
    static readonly ThemeChoice Boards = Felt.Choice("CBBoard", TableLayout.FeltSize);

    readonly gameType game;
    readonly IReadOnlyList<Seat> seats;
    readonly int own;
    readonly List<SeatDisplay> displays;
    readonly Node pot;
    readonly Stat stack = Figure("Your stack"), level = Figure("Bet level"), toCall = Figure("To call");
    readonly Label RoundTemparay = new(style: Theme.Heading.In(Theme.White.Faded(0.85f)), width: 300);
    readonly Label TimerCounter_txt = new(style: Theme.Title), counter = new(style: Theme.Display);
    readonly Label prompt = new(style: Theme.Heading.In(Theme.Muted), width: Theme.Content);
    readonly StickerBubble chatLine = new(72);
    readonly ActionPanel actions;
    readonly RaisePanel raisePanel;
    PokerHand? inPlay;
    bool isCleared;

    public PokerScreen(TableEntry entry, IReadOnlyList<Seat> seats, int own, PokerControls controls)
        : base(controls.Quit, controls.SendSticker)
    {
        (game, this.seats, this.own) = (entry.Game, seats, own);
        var layout = new TableLayout(seats.Count, own);
        var felt = new Picture(null, TableLayout.FeltSize.X, TableLayout.FeltSize.Y);
        (Cards, Chips) = (new TableCards(layout), new LerpToPosition(layout));
        displays = [.. seats.Select(seat => new SeatDisplay(seat, seat.Number == own).At(layout.SeatOf(seat.Number)))];
        pot = new Node(250, 104, Theme.Pill) { new Picture(LerpToPosition.PotPile, 84).At(-68, 0), Pot.At(40, 0) };
        raisePanel = new RaisePanel(controls.Raise);
        actions = new ActionPanel(controls, openRaise: () => raisePanel.Open(inPlay!));
        lastHandButton = new IconButton("Last hand", Icons.Clock) { Tapped = OpenLastHand, Enabled = false };
        var boardButton = ThemeButton(Boards, board => felt.Art = board);
        this.With(
            felt.At(TableLayout.Centre),
            LeaveButton.At(-472, 888),
            new Label(game.Title, Theme.Heading.Left, width: 480).At(-165, 888),
            new Row(Theme.Snug) { lastHandButton, boardButton, SoundSwitch, ChatSwitch }.At(310, 888),
            RoundTemparay.At(0, -55), Cards, TimerCounter_txt.At(0, 250), counter.At(TableLayout.Centre));
        this.With(displays).With(
            Chips, pot.At(TableLayout.Pot),
            new Row(Theme.Snug) { stack, level, toCall, StickerButton }.At(0, -742),
            prompt.At(0, -875), actions.At(0, -875), raisePanel.At(0, -814), chatLine.At(0, 790));
    }

    public TableCards Cards { get; }

    public LerpToPosition Chips { get; }

    public Stat Pot { get; } = new("Pot", width: 150);

    public void ShowSticker(Sticker sticker, string line)
    {
        chatLine.BringToFront();
        chatLine.Show(sticker, line);
    }

    /// <summary>Writes across the felt what happens before the betting.</summary>
    public void Announce(string text, int? count = null)
    {
        (TimerCounter_txt.Text, counter.Text) = (text, $"{count}");
        if (count is not null) counter.PopIn(from: 0.4f);
    }

    /// <summary>Takes the last hand off the table.</summary>
    public void ClearTable()
    {
        HideResult();
        Cards.Sweep();
        Chips.Clear();
        Announce("");
        EndTurn();
        RoundTemparay.Text = "";
        isCleared = true;
    }

    /// <summary>Lays out a hand's cards and chips at once, in place of whatever the table shows.</summary>
    public void Rebuild(PokerHand hand)
    {
        ClearTable();
        isCleared = false;
        Cards.Lay(hand);
        foreach (var seat in hand.DealtIn.Where(seat => seat.bet_value > 0)) Chips.GenerateChip(seat, seat.bet_value, seconds: 0);
    }

    public void ShowSeats(PokerHand hand, Func<int, bool> isPresent)
    {
        var isOn = !(isCleared && hand.Phase == HandPhase.Between);
        foreach (var (seat, record) in hand.PlayerdetailsVar.Index())
        {
            displays[seat].Show(isOn ? record : null, record.HasLeft, isPresent(seat));
            Cards.HolderOf(seat).Dimmed = record.HasFolded;
        }

        var mine = hand.PlayerdetailsVar[own];
        pot.Active = isOn && hand.Pot > 0;
        Pot.Value.Text = $"{hand.Pot}";
        stack.Value.Text = isOn && mine.IsDealtIn ? $"{mine.Stack}" : "–";
        level.Value.Text = pot.Active ? $"{hand.Bet_Amount}" : "–";
        toCall.Value.Text = hand.Phase == HandPhase.Betting && mine.IsIn ? $"{hand.Owed(own)}" : "–";
    }

    public void ShowStreet(PokerRounds street) => RoundTemparay.Text = $"{street}";

    public void ShowTurn(PokerHand hand, bool offersActions)
    {
        inPlay = hand;
        if (offersActions) actions.Offer(hand);
        else EndTurn();
        if (hand.Phase != HandPhase.Betting) return;
        var street = hand.pokerRound is PokerRounds.Flop or PokerRounds.Turn ? $"{hand.pokerRound}" : "";
        RoundTemparay.Text = hand.InBonus ? " Bouns " : street;
        if (hand.Turn_No != own) prompt.Text = $"{seats[hand.Turn_No].Name}’s turn";
        else prompt.Text = hand.CallsAutomatically ? "The small blind calls" : "";
    }

    /// <param name="left">The share of the turn that is left.</param>
    public void ShowTime(PokerHand hand, float left) => displays[hand.Turn_No].ShowTime(left, hand.InBonus);

    public void EndTurn()
    {
        (actions.Active, prompt.Text) = (false, "");
        raisePanel.Close();
        foreach (var display in displays) display.ShowTime(null);
    }

    static Stat Figure(string caption) => new(caption, width: 290, skin: Theme.Well.Outlined(Theme.White.Faded(0.14f)));
}
