/*
 * Draws the board from the viewer's side and plays moves that the rules have already made.
 * ShowPawns and ShowScores read the UserBehaviours and jump to its current state, while
 * PiecesFollowStepByStep replays a change from its Move and ends on that same state. Each pawn
 * keeps one PawnView for the life of the board. Squares noted by ResetPawnPos stay noted between
 * layouts, and give five pawns on one square a different spread.
 */
using Vantri.Lobby;

namespace Vantri.Ludo;

/// <summary>The board from one seat's side, with its pawns, the scores in its corners and the effects of a move.</summary>
public sealed class BoardView : Picture
{
    /// <summary>
    /// Points from here up go on the banner; fewer rise as a small popup. Timer Ludo gives 51 for
    /// home and 11 for a capture, so its points stay in popups.
    /// </summary>
    const int BannerPoints = 56;

    readonly UserBehaviours board;
    readonly int viewer;
    readonly List<PawnView> pawns;
    readonly List<Label> Score_txt;
    readonly HashSet<Vector2> resetSquares = [];
    readonly Node ground = new(), pawnLayer = new();
    readonly Label bannerText = new(style: Theme.Title.In(Theme.Ink));
    readonly Node ExtraMove;
    Routine? hidingBanner;

    public BoardView(UserBehaviours board, int viewer) : base(LudoArt.Board)
    {
        (this.board, this.viewer) = (board, viewer);
        Score_txt = [.. board.Players.Select((_, seat) => AddScore(QuarterOf(seat)))];
        foreach (var quarter in board.NumberOfPlayer == 2 ? [1, 3] : Array.Empty<int>())
        {
            var tint = BoardLayout.Colors[quarter].Faded(0.35f);
            Add(new Picture(Icons.Crown, 120) { Tint = tint }.At(BoardLayout.Corner(quarter)));
        }

        // Views stay hidden until ShowPawns places them. A pawn whose seat is already out gets
        // none, and ViewOf would throw for it.
        pawns = [.. board.PawnsInPlay.Select(pawn => pawnLayer.Add(new PawnView(pawn, QuarterOf(pawn.Seat), ground).Hidden()))];
        ExtraMove = new Node(440, 120, Theme.Primary.Skin! with { Corner = 60, Shadow = 16 }) { bannerText.At(0, 4) }.Hidden();
        this.With(ground, pawnLayer, ExtraMove);
    }

    public int QuarterOf(int seat) => Track.QuarterOf(seat, viewer, board.NumberOfPlayer);

    public void ShowScores()
    {
        foreach (var (seat, player) in board.Players.Index()) Score_txt[seat].Text = player.IsOut ? "Out" : $"{player.Score}";
    }

    /// <summary>Puts every pawn on its square, spreading those that share one.</summary>
    public void ShowPawns(params PawnsBehaviours?[] except)
    {
        foreach (var view in pawns) view.Active = !board.Players[view.Pawn.Seat].IsOut;
        // Coordinates are whole multiples of the cell size, so pawns of different colours at one
        // place give equal keys and fall into one group.
        var squares = pawns.Where(view => view.Active && !except.Contains(view.Pawn)).GroupBy(SquareOf);
        foreach (var sharing in squares)
        {
            foreach (var (index, view) in sharing.Index())
            {
                var (offset, scale) = BoardLayout.Spread(index, sharing.Count(), resetSquares.Contains(sharing.Key));
                view.MoveTo(sharing.Key + offset, seconds: 0);
                view.Scale = scale;
            }
        }

        foreach (var view in pawns.OrderByDescending(view => view.Position.Y)) view.BringToFront();
    }

    /// <summary>Lays the board out after a colour has left it. A square stays so until a pawn comes or goes.</summary>
    public void ResetPawnPos()
    {
        resetSquares.UnionWith(pawns.Select(SquareOf));
        ShowPawns();
    }

    public void Offer(IEnumerable<PawnsBehaviours> movable, Action<PawnsBehaviours> choose)
    {
        foreach (var view in pawns.OrderByDescending(view => view.Position.Y))
        {
            view.Offer(movable.Contains(view.Pawn) ? () => choose(view.Pawn) : null);
        }
    }

    /// <summary>Plays a move that the board has made already.</summary>
    public IEnumerable<Wait> PiecesFollowStepByStep(Move move)
    {
        var view = ViewOf(move.Pawn);
        var gain = move.Capture?.Gain ?? 0;
        // The board holds the score after the move, so the count starts from the score before it.
        // With 55 now, 4 steps and a capture worth 11, it climbs from 40 to 44, and ShowScores
        // then jumps to 55. This runs when the sequence is first advanced, so the turn must not
        // have passed on by then.
        var score = board.Mover.Score - move.Steps - move.HomePoints - gain;
        resetSquares.ExceptWith([BoardLayout.Square(view.Quarter, move.From), SquareOf(view)]);
        // The victim already stands on its start, so this is the square it returns to.
        if (move.Capture is not null) resetSquares.Remove(SquareOf(ViewOf(move.Capture.Victim)));
        // The mover and its victim stay where they are drawn, to be animated below; the others
        // close up.
        ShowPawns(except: [move.Pawn, move.Capture?.Victim]);
        view.BringToFront();
        for (var step = 1; step <= move.Steps; step++)
        {
            LeaveTrail(view);
            view.HopTo(move.From + step);
            yield return Wait.Seconds(0.1f);
            SoundManager.inst.PlayGameSound(Clip.pawnMoveClip);
            Score_txt[move.Pawn.Seat].Text = $"{score + step}";
        }

        ShowScores();
        if (move.Pawn.ReachAtHome) PlayerReachHome(view, move.HomePoints);
        if (move.Capture is { } capture) yield return Wait.For(KilledPawnReverse(view, capture));
        ShowPawns();
        // The banner holds one text, so "Extra Move" must not replace points just put there. A
        // Strategy pawn that is first home without a capture has 56 points and earns 56 × 2 = 112,
        // which goes on the banner.
        var bannerShowsPoints = move.HomePoints >= BannerPoints || (move.Pawn.Seat == viewer && gain >= BannerPoints);
        if (move.RollsAgain && !bannerShowsPoints) ShowBanner("Extra Move");
    }

    void PlayerReachHome(PawnView view, int points)
    {
        SoundManager.inst.PlayGameSound(Clip.pawnHomeClip);
        Add(new Particles(Theme.Confetti, count: 48, reach: 300, seconds: 1.4f, fall: 120).At(view.Position));
        PointPlus(view, points, board.CountsMoves ? "+0" : "0");
    }

    IEnumerable<Wait> KilledPawnReverse(PawnView captor, Capture capture)
    {
        var victim = ViewOf(capture.Victim);
        SoundManager.inst.PlayGameSound(Clip.pawnKillClip);
        Add(new Particles([BoardLayout.Colors[victim.Quarter], Theme.Gold], count: 22, reach: 130, seconds: 0.7f)
            .At(captor.Position));
        // The viewer sees its own gain or its own loss; a capture between two others shows no
        // points.
        if (captor.Pawn.Seat == viewer) PointPlus(captor, capture.Gain, "+0");
        else if (victim.Pawn.Seat == viewer) PointPlus(victim, -capture.Loss, "0");
        // The rules have already put the victim on square 0, so the walk back starts from the
        // square kept in the capture.
        for (var square = capture.From - 1; square >= 0; square--)
        {
            victim.Position = BoardLayout.Square(victim.Quarter, square);
            yield return Wait.Seconds(0.05f);
        }
    }

    void PointPlus(PawnView at, int points, string format)
    {
        if (points >= BannerPoints)
        {
            ShowBanner(points.ToString(format));
            return;
        }

        var popup = Add(new PointsChange(points, format));
        var above = Vector2.Clamp(at.Position + new Vector2(0, 70), new Vector2(-450), new Vector2(450));
        popup.Position = ClearOfBanner(popup, above);
        popup.MoveTo(popup.Position + new Vector2(0, PointsChange.Rise), 3).Then(popup.Destroy);
    }

    /// <summary>Moves a rising change of points above or below the banner in the middle, which a further roll shows.</summary>
    Vector2 ClearOfBanner(Node popup, Vector2 at)
    {
        var (apart, middle) = ((ExtraMove.Size + popup.Size) / 2 + new Vector2(Theme.Tight), ExtraMove.Position);
        var low = at.Y - middle.Y;
        // Nothing moves if the popup passes beside the banner, starts above it or ends its rise
        // below it.
        if (MathF.Abs(at.X - middle.X) >= apart.X || low >= apart.Y || low + PointsChange.Rise <= -apart.Y) return at;
        // The middle of the rise picks the side. If apart.Y were 100 and the rise 60, a start at
        // -20 would have its middle at 10 and move up to 100; a start at -50 would have it at -20
        // and move down to -160, to end at -100.
        return new Vector2(at.X, middle.Y + (low + PointsChange.Rise / 2 >= 0 ? apart.Y : -apart.Y - PointsChange.Rise));
    }

    void ShowBanner(string text)
    {
        bannerText.Text = text;
        ExtraMove.PopIn();
        // The earlier timer would cut the new text short.
        hidingBanner?.Stop();
        hidingBanner = After(3, () => ExtraMove.Active = false);
    }

    void LeaveTrail(PawnView view)
    {
        var color = BoardLayout.Colors[view.Quarter].Faded(0.6f);
        var spot = ground.Add(new Node(44, 44, new Skin(color, Skin.Round)).At(view.Position));
        spot.FadeTo(0, 0.6f).Then(spot.Destroy);
    }

    Label AddScore(int quarter)
    {
        var ink = BoardLayout.Colors[quarter].Darker(0.35f);
        var score = new Label("0", Theme.Display.In(ink), width: 200);
        Add(new Column(-14) { new Label("Score", Theme.Caption.Bold.In(ink)), score }.At(BoardLayout.Corner(quarter)));
        return score;
    }

    static Vector2 SquareOf(PawnView view) => BoardLayout.Square(view.Quarter, view.Pawn.PawnsPathIndex);

    PawnView ViewOf(PawnsBehaviours pawn) => pawns.First(view => view.Pawn == pawn);
}
