/*
 * Shows a Call Break table from the seat own and passes taps on through the controls. Show resets
 * the view from the game at each phase or turn and closes what lay on top, so it would undo an
 * OpenBidding, StartTurnBar or ShowRoundResult called before it. ShowPlay then brings in a played
 * card, and ShowWinner clears the full trick. Badges and bubbles are looked up by seat number, so
 * the seats must be listed in that order, starting at 0.
 */
using Vantri.Cards;
using Vantri.Session;

namespace Vantri.CallBreak;

/// <summary>What the player's taps at a Call Break table lead to.</summary>
public sealed record CallBreakControls(Action<int> Bid, Action<Card> Play, Action Leave, Action<Sticker> SendSticker);

/// <summary>A Call Break table: four seats around the trick, and the own hand below.</summary>
public sealed class CallBreakScreen : TableScreen
{
    static readonly Vector2 FeltSize = new(1000, 1160);

    readonly IReadOnlyList<Seat> seats;
    readonly TableLayout layout;
    readonly List<SeatBadge> badges;
    readonly List<StickerBubble> bubbles;
    readonly Label round = new(style: Theme.Caption.Bold.In(Theme.White));
    readonly Label prompt = new(style: Theme.Heading, width: 720);
    readonly SuitSign led = new("Led suit");
    readonly Node roundResult = new Node(Device.Portrait.X, Device.Portrait.Y, Theme.Scrim).Hidden();
    Routine? timing;

    public CallBreakScreen(TableEntry entry, IReadOnlyList<Seat> seats, int own, CallBreakControls controls)
        : base(controls.Leave, controls.SendSticker)
    {
        (this.seats, layout) = (seats, new TableLayout(own));
        badges = [.. seats.Select(seat => new SeatBadge(seat).At(layout.Profile(seat.Number)))];
        bubbles = [.. seats.Select(_ => new StickerBubble(110))];
        var felt = new Picture(null, FeltSize.X, FeltSize.Y).At(0, 110);
        var cloths = ThemeButton(Felt.Choice("CBBoard", FeltSize), art => felt.Art = art);
        var pot = new Label($"POT: ₹ {Money.Amount(entry.Win_Amount)}", Theme.Heading.In(Theme.Gold), width: 400);
        this.With(
            felt,
            LeaveButton.At(-472, 878),
            new Column(-4, Theme.Tight, skin: Theme.Well, width: 430) { round, pot }.At(-112, 878),
            new Row(Theme.Snug) { cloths, SoundSwitch, ChatSwitch }.At(364, 878),
            StickerButton.At(460, -530),
            new SuitSign("Trumps", Trick.Trumps).At(-250, -290),
            led.At(250, -290),
            prompt.At(0, -170),
            new Label("Bid / tricks won", Theme.Caption).At(0, -572),
            Cards = new CardLayer(layout, controls.Play));
        // Added after the cards so that both lie above them; the bubbles come last and show even
        // over a round result.
        this.With(badges).With(BidPanel = new BidPanel(controls.Bid).At(TableLayout.Centre), roundResult);
        this.With(seats.Select(seat => BubblePlace(seat.Number)));
    }

    public CardLayer Cards { get; }

    public BidPanel BidPanel { get; }

    public void ShowSticker(Seat from, Sticker sticker) => bubbles[from.Number].Show(sticker, from.Name);

    public void ShowPresence(Func<int, bool> isPresent)
    {
        foreach (var seat in seats) badges[seat.Number].Dim(seat.IsBot || isPresent(seat.Number) ? null : "Away");
    }

    /// <summary>The table at the start of a phase or of a turn. The cards of a new round are left to the deal.</summary>
    public void Show(CallBreakGame game)
    {
        var isOwnTurn = game.Phase == RoundPhase.Playing && game.Turn_No == layout.Own;
        round.Text = $"Round {game.round + 1}/{CallBreakGame.Total_Round_Counter}";
        foreach (var (seat, badge) in badges.Index()) badge.Detail = game.BidAndTricks(seat);
        if (game.Phase != RoundPhase.Bidding) Cards.Show(game, offers: isOwnTurn);
        led.Show(game.Trick.Chal);
        BidPanel.Active = roundResult.Active = false;
        StopTurnBar();
        // The named phases are caught first, so the arms below deal only with turns. With hearts
        // led, a hand that holds a heart is told to follow suit, and one without is told to play
        // any card.
        Say(isOwnTurn, game.Phase switch
        {
            RoundPhase.Shuffling => "Shuffling…",
            RoundPhase.Bidding => "Dealing…",
            RoundPhase.Scored => "Round over",
            _ when !isOwnTurn => $"{seats[game.Turn_No].Name}’s turn",
            _ when game.Trick.Chal is null => "Your lead",
            _ when game.TurnHand.Exists(card => card.Suit == game.Trick.Chal) => "Your turn: follow suit",
            _ => "Your turn: play any card",
        });
    }

    public void OpenBidding(CallBreakGame game, int seconds)
    {
        prompt.Text = "";
        // Lays out the hands, which Show leaves alone during bidding.
        Cards.Show(game, offers: false);
        BidPanel.ShowCountdown(seconds);
        BidPanel.PopIn();
    }

    /// <param name="left">Gives the share of the turn that is left.</param>
    public void StartTurnBar(int seat, Func<float> left) => timing = Every(0, () => badges[seat].TurnBar.Show(left()));

    /// <summary>Brings the card just played to the table.</summary>
    public void ShowPlay(CallBreakGame game)
    {
        prompt.Text = "";
        StopTurnBar();
        Cards.Show(game, offers: false);
        led.Show(game.Trick.Chal);
    }

    /// <summary>
    /// As an iterator it does nothing until it is run, and reads Best only then, so the trick must
    /// still hold its cards; on an empty one MaxBy throws.
    /// </summary>
    public IEnumerable<Wait> ShowWinner(Trick trick)
    {
        var winner = trick.Best.Seat;
        Say(true, winner == layout.Own ? "You take the trick" : $"{seats[winner].Name} takes the trick");
        yield return Wait.For(Cards.Collect(trick));
        badges[winner].PopIn(from: 1.18f);
    }

    /// <summary>
    /// The finished round must already be in the scores, as the title counts them. On a tie only
    /// the lowest seat is crowned: seat 1 when 1 and 3 lead.
    /// </summary>
    public void ShowRoundResult(ScoreSheet scores)
    {
        roundResult.Active = true;
        // The node is reused, so the table of the round before has to go first.
        roundResult.Clear();
        roundResult.Add(new Column(Theme.Gap, Theme.Wide, skin: Theme.Dialog)
        {
            new Label($"After round {scores.Rounds.Count}", Theme.Title),
            new ScoreTable(seats, layout.Own, scores, crowned: [scores.Leaders[0]]),
            new Label("The next round is about to be dealt.", Theme.Body.In(Theme.Muted)),
        }).PopIn(from: 0.8f);
    }

    void Say(bool inGold, string text) => (prompt.Text, prompt.Color) = (text, inGold ? Theme.Gold : Theme.White.Faded(0.8f));

    void StopTurnBar()
    {
        // Stopped first, or its next run would fill a bar again.
        timing?.Stop();
        foreach (var badge in badges) badge.TurnBar.Show(null);
    }

    /// <summary>
    /// The sign of X serves as the alignment, so a bubble keeps to its player's side. The seat
    /// opposite, at Y 650, has it below at 500; a side seat, at 150, has it above at 310.
    /// </summary>
    Row BubblePlace(int seat)
    {
        var profile = layout.Profile(seat);
        var y = profile.Y + (layout.PlaceOf(seat) == 2 ? -150 : 160);
        return new Row(width: 1040, justify: (Align)Math.Sign(profile.X)) { bubbles[seat] }.At(0, y);
    }
}
