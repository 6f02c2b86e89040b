/*
 * Draws a poker table from the hands it is given and sends taps to the PokerControls; it decides
 * no rule itself. The constructor lays out the nodes once. Rebuild puts a hand's cards and chips
 * down at once, ShowSeats refreshes seats and figures, and ShowTurn sets the buttons and the
 * prompt. ClearTable and EndTurn take these down again.
 */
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
    /// <summary>
    /// Indexed by seat number, like the seats it is made from; ShowSeats and ShowTime look displays
    /// up that way.
    /// </summary>
    readonly List<SeatDisplay> PlayerList;
    readonly Node pot;
    readonly Stat stack = Figure("Your stack"), Bet_amount_txt = Figure("Bet level"), toCall = Figure("To call");
    readonly Label RoundTemparay = new(style: Theme.Heading.In(Theme.White.Faded(0.85f)), width: 300);
    readonly Label TimerCounter_txt = new(style: Theme.Title, width: 800), WatchPic = new(style: Theme.Display);
    readonly Label prompt = new(style: Theme.Heading.In(Theme.Muted), width: Theme.Content);
    readonly StickerBubble chatLine = new(72);
    readonly ActionPanel Gameaction_poker;
    readonly RaisePanel Raise_FillBar_Pnl;
    /// <summary>
    /// Null until the first ShowTurn, which sets it before the raise button can be offered.
    /// </summary>
    PokerHand? inPlay;

    public PokerScreen(TableEntry entry, IReadOnlyList<Seat> seats, int own, PokerControls controls)
        : base(controls.Quit, controls.SendSticker)
    {
        (game, this.seats, this.own) = (entry.Game, seats, own);
        // Cards, chips and seat displays share this one layout, so that they agree on where each
        // seat is.
        var layout = new TableLayout(seats.Count, own);
        var felt = new Picture(null, TableLayout.FeltSize.X, TableLayout.FeltSize.Y);
        (Cards, lerpToPos) = (new TableCards(layout), new LerpToPosition(layout));
        PlayerList = [.. seats.Select(seat => new SeatDisplay(seat, layout))];
        pot = new Node(250, 104, Theme.Pill).With(new Picture(LerpToPosition.PotPile, 84).At(-68, 0), Pot_amount_txt.At(40, 0));
        Raise_FillBar_Pnl = new RaisePanel(controls.Raise);
        // The field is read when the button is tapped, so the raise panel opens on the hand last
        // passed to ShowTurn.
        Gameaction_poker = new ActionPanel(controls, openRaise: () => Raise_FillBar_Pnl.Raise_Slider_Pnl(inPlay!));
        lastHandButton = new IconButton("Last hand", Icons.Clock) { Tapped = LastResult, Enabled = false };
        var boardButton = ThemeButton(Boards, board => felt.Art = board);
        this.With(
            felt.At(TableLayout.Centre),
            LeaveButton.At(-472, 888),
            new Label(game.Title, Theme.Heading.Left, width: 480).At(-165, 888),
            new Row(Theme.Snug) { lastHandButton, boardButton, SoundSwitch, ChatSwitch }.At(310, 888),
            RoundTemparay.At(0, -85), Cards, TimerCounter_txt.At(0, 210), WatchPic.At(TableLayout.Board));
        this.With(PlayerList).With(
            lerpToPos, pot.At(TableLayout.Pot),
            new Row(Theme.Snug) { stack, Bet_amount_txt, toCall, StickerButton }.At(0, -742),
            prompt.At(0, -875), Gameaction_poker.At(0, -875), Raise_FillBar_Pnl.At(0, -814),
            chatLine.At(0, 790));
    }

    public TableCards Cards { get; }

    public LerpToPosition lerpToPos { get; }

    public Stat Pot_amount_txt { get; } = new("Pot", width: 150);

    public void ShowSticker(Sticker sticker, string line)
    {
        // Result panels are added after the constructor's nodes, so the bubble has to be raised
        // above them.
        chatLine.BringToFront();
        chatLine.Show(sticker, line);
    }

    /// <summary>Writes across the felt what happens before the betting.</summary>
    public void Announce(string text, int? count = null)
    {
        (TimerCounter_txt.Text, WatchPic.Text) = (text, $"{count}");
        // Without a count, WatchPic has just been set to empty text, so there is nothing to
        // animate.
        if (count is not null) WatchPic.PopIn(from: 0.4f);
    }

    /// <summary>Takes the last hand off the table.</summary>
    public void ClearTable()
    {
        // Seat displays, pot and figures are not touched here; they change with the next
        // ShowSeats.
        HideResult();
        Cards.Sweep();
        lerpToPos.DestroyChips();
        Announce("");
        EndTurn();
        RoundTemparay.Text = "";
    }

    /// <summary>Lays out a hand's cards and chips at once, in place of whatever the table shows.</summary>
    public void Rebuild(PokerHand hand)
    {
        // ShowBets adds chips to those already there, so the old ones must go first.
        ClearTable();
        Cards.Lay(hand);
        lerpToPos.ShowBets(hand, seconds: 0);
    }

    public void ShowSeats(PokerHand hand, Func<int, bool> isPresent)
    {
        var isOn = hand.Phase != HandPhase.Between;
        foreach (var (seat, record) in hand.PlayerdetailsVar.Index())
        {
            // Between hands the display gets no record, but still learns whether the player has
            // left or is absent.
            PlayerList[seat].Show(isOn ? record : null, record.HasLeft, isPresent(seat));
            Cards.HolderOf(seat).Dimmed = record.HasFolded;
        }

        var mine = hand.PlayerdetailsVar[own];
        pot.Active = isOn && hand.Pot > 0;
        Pot_amount_txt.Value.Text = $"{hand.Pot}";
        stack.Value.Text = isOn && mine.IsDealtIn ? $"{mine.Stack}" : "–";
        // A new hand has a level of 10 before anybody has bet, so the level is shown only once the
        // pot holds chips.
        Bet_amount_txt.Value.Text = pot.Active ? $"{hand.Bet_Amount}" : "–";
        // The level carries over into the next street while bets restart at 0: after a level of
        // 20, this shows 20 on the flop, even though the seat may check while nobody has bet.
        toCall.Value.Text = hand.Phase == HandPhase.Betting && mine.IsIn ? $"{hand.Owed(own)}" : "–";
    }

    public void ShowStreet(PokerRounds street) => RoundTemparay.Text = $"{street}";

    public void ShowTurn(PokerHand hand, bool offersActions)
    {
        inPlay = hand;
        if (offersActions) Gameaction_poker.Offer(hand);
        else EndTurn();
        // Outside the betting the street label and prompt are left as they are.
        if (hand.Phase != HandPhase.Betting) return;
        var street = hand.pokerRound is PokerRounds.Flop or PokerRounds.Turn ? $"{hand.pokerRound}" : "";
        RoundTemparay.Text = hand.InBonus ? " Bouns " : street;
        // The prompt shares its place with the action buttons, so on the own turn it stays empty
        // unless the small blind calls by itself. It is written after EndTurn, which would wipe
        // it.
        if (hand.Turn_No != own) prompt.Text = $"{seats[hand.Turn_No].Name}’s turn";
        else prompt.Text = hand.CallsAutomatically ? "The small blind calls" : "";
    }

    /// <param name="left">The share of the turn that is left.</param>
    public void ShowTime(PokerHand hand, float left) => PlayerList[hand.Turn_No].ShowTime(left, hand.InBonus);

    public void EndTurn()
    {
        (Gameaction_poker.Active, prompt.Text) = (false, "");
        Raise_FillBar_Pnl.Close();
        // Clears every seat, as it is not told whose turn has ended.
        foreach (var display in PlayerList) display.ShowTime(null);
    }

    static Stat Figure(string caption) => new(caption, width: 290, skin: Theme.Well.Outlined(Theme.White.Faded(0.14f)));
}
