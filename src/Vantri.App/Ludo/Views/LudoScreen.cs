/*
 * Shows a Ludo table and turns taps into calls on LudoControls; it reads the board and leaves
 * changing it to the caller. Once the board has taken a roll, Tumble plays it; once it has made a
 * move, ShowMove gives the sequence to play. ShowState brings panels, scores, dice and choices
 * into line with the board. What can be tapped follows from the phase, the turn and whether the
 * player's dice still tumbles. Panels and bubbles are indexed by seat, so the seats must come in
 * the order of their numbers.
 */
using Vantri.Lobby;
using Vantri.Session;

namespace Vantri.Ludo;

/// <summary>What the player's taps at a Ludo table lead to.</summary>
public sealed record LudoControls(Action Roll, Action<PawnsBehaviours> ChoosePawn, Action Quit, Action<Sticker> SendSticker);

/// <summary>
/// A Ludo table: the board between the seats' panels, the clock or the moves above it and the player's dice below.
/// </summary>
public sealed class LudoScreen : TableScreen
{
    const float BoardY = 50;

    static readonly ThemeChoice Themes = ThemeChoice.Grounds("ludothemeindex");

    readonly IReadOnlyList<Seat> seats;
    readonly int own;
    readonly UserBehaviours board;
    readonly LudoControls controls;
    readonly BoardView boardView;
    readonly List<SeatPanel> AllPlayersHome;
    readonly List<StickerBubble> bubbles;
    readonly Stat limit;
    readonly DiceView dice = new(132);
    readonly TurnBar diceBar = new(236, 14);
    readonly Label prompt = new(style: Theme.Heading, width: 320, lines: 2);
    int secondsShown;

    public LudoScreen(TableEntry entry, IReadOnlyList<Seat> seats, int own, UserBehaviours board, LudoControls controls)
        : base(controls.Quit, controls.SendSticker)
    {
        (this.seats, this.own, this.board, this.controls) = (seats, own, board, controls);
        limit = new Stat(board.CountsMoves ? "Moves left" : "Time left", width: 230, skin: Theme.Well);
        boardView = new BoardView(board, own).At(0, BoardY);
        AllPlayersHome = [.. seats.Select(seat => PanelOf(seat).At(Beside(seat, 272, 636)))];
        bubbles = [.. seats.Select(seat => new StickerBubble().At(Beside(seat, 420, 450)))];
        diceButton = new Button("Roll", Theme.Round.Sized(204, 204), iconOnly: true) { Tapped = controls.Roll };
        this.With(
            LeaveButton.At(-472, 878),
            new Row(Theme.Snug) { limit, new Stat("Pot", $"₹ {entry.Pot}", 230, Theme.Well) }.At(-160, 878),
            new Row(Theme.Snug) { ThemeButton(Themes, ground => Art = ground), SoundSwitch, ChatSwitch }.At(364, 878),
            boardView, prompt.At(-330, -820), diceBar.At(0, -820), diceButton.At(0, -820), dice.At(0, -820),
            StickerButton.At(440, -820));
        this.With(AllPlayersHome).With(bubbles);
        boardView.PopIn(1, Ease.OutBounce);
        ShowState(_ => true);

        SeatPanel PanelOf(Seat seat) => new(seat, boardView.QuarterOf(seat.Number), board.CountsMoves);
    }

    public Button diceButton { get; }

    public void ShowPawns() => boardView.ShowPawns();

    public void ResetPawnPos() => boardView.ResetPawnPos();

    public void ShowSticker(int seat, Sticker sticker) => bubbles[seat].Show(sticker);

    public void ShowTime(int seconds)
    {
        if (seconds == secondsShown) return;
        secondsShown = seconds;
        limit.Value.Text = UiHandler.DisplayTime(seconds);
        limit.Value.Color = seconds <= 30 ? Theme.Loss : Theme.Gold;
    }

    public void ShowTurnBar(float left)
    {
        for (var seat = 0; seat < AllPlayersHome.Count; seat++)
        {
            AllPlayersHome[seat].Badge.TurnBar.Show(IsTiming(seat) ? left : null);
        }

        diceBar.Show(IsTiming(own) ? left : null);
    }

    public void ShowState(Func<int, bool> isPresent)
    {
        foreach (var (seat, panel) in AllPlayersHome.Index())
        {
            // PlayerTurnInd starts at 0, before anyone has the turn, so the phase must rule that
            // time out.
            var hasTurn = seat == board.PlayerTurnInd && board.Phase != TurnPhase.Starting;
            panel.Show(board.Players[seat], hasTurn, isAway: !seats[seat].IsBot && !isPresent(seat));
        }

        if (board.CountsMoves) limit.Value.Text = $"{board.Players[own].playerMoves}";
        // The face is hidden during a tumble, so setting it here does not give the roll away.
        if (board.Phase == TurnPhase.ToMove) AllPlayersHome[board.PlayerTurnInd].Dice.Value = board.DiceOutComeContainer;
        // The player's dice repeats the last roll of whichever seat made it. Setting it while a
        // panel's dice tumbles would show the result early, so Tumble does it at the end instead.
        if (!AllPlayersHome.Exists(panel => panel.Dice.IsTumbling)) ShowLastRoll();
        boardView.ShowScores();
        ShowChoices();
    }

    /// <summary>Plays the roll that the board has just taken.</summary>
    public void Tumble()
    {
        AllPlayersHome[board.PlayerTurnInd].Dice.Tumble(board.DiceOutComeContainer).Then(ShowLastRoll);
        // The large dice tumbles for the player's own roll alone. ShowChoices has to wait for the
        // end, as it offers no pawn while this dice tumbles.
        if (board.PlayerTurnInd == own) dice.Tumble(board.DiceOutComeContainer).Then(ShowChoices);
    }

    public IEnumerable<Wait> ShowMove(Move move)
    {
        // The move has taken the board out of ToMove, so this withdraws the offered pawns at once,
        // while the returned sequence starts only when it is played.
        ShowChoices();
        return boardView.PiecesFollowStepByStep(move);
    }

    /// <summary>Takes back what was on offer: the player has chosen, or the time is up.</summary>
    public void EndChoices()
    {
        (diceButton.Enabled, prompt.Text) = (false, "");
        // The board's phase stays as it is, so a ShowState before the board moves on offers the
        // choices again.
        boardView.Offer([], controls.ChoosePawn);
    }

    void ShowLastRoll() => dice.Value = board.DiceOutComeContainer;

    void ShowChoices()
    {
        var isOwnTurn = board.PlayerTurnInd == own;
        var choosing = isOwnTurn && board.Phase == TurnPhase.ToMove && !dice.IsTumbling;
        diceButton.Enabled = isOwnTurn && board.Phase == TurnPhase.ToRoll;
        dice.Alpha = isOwnTurn ? 1 : 0.45f;
        boardView.Offer(choosing ? board.MovablePawns : [], controls.ChoosePawn);
        prompt.Color = isOwnTurn ? Theme.Gold : Theme.Muted;
        // The order of the cases matters: Starting comes before the check of the turn, and the
        // cases after that check hold for the player's own turn alone.
        prompt.Text = board.Phase switch
        {
            TurnPhase.Starting => "Get ready!",
            _ when !isOwnTurn => $"{seats[board.PlayerTurnInd].Name}’s turn",
            TurnPhase.ToRoll => "Tap the dice to roll",
            TurnPhase.Missed or TurnPhase.Forfeited => "You missed your turn",
            _ => choosing ? "Tap a pawn to move" : "",
        };
    }

    /// <summary>
    /// The two phases form one pattern, so the seat must have the turn in both.
    /// </summary>
    bool IsTiming(int seat) => seat == board.PlayerTurnInd && board.Phase is TurnPhase.ToRoll or TurnPhase.ToMove;

    /// <summary>
    /// The signs of the corner pick the side. Quarter 0 has its corner at (-306, -306), so 272 and
    /// 636 give (-272, -586); quarter 2 gives (272, 686), as the board's centre is 50 up.
    /// </summary>
    Vector2 Beside(Seat seat, float x, float y)
    {
        var corner = BoardLayout.Corner(boardView.QuarterOf(seat.Number));
        return new Vector2(MathF.CopySign(x, corner.X), BoardY + MathF.CopySign(y, corner.Y));
    }
}
