namespace Vantri.Ludo;

/// <summary>A pawn. Every step scores 1 in both games; they differ in what a capture and reaching home are worth.</summary>
public abstract class PawnsBehaviours(int seat, int index)
{
    public int Seat => seat;

    public int pawnIndex => index;

    /// <summary>The square on its colour's path.</summary>
    public int PawnsPathIndex { get; set; }

    /// <summary>The squares it has walked and the points it has taken since it last left its start.</summary>
    public int pawn_score { get; set; }

    public bool ReachAtHome => PawnsPathIndex == Track.Home;

    public bool Fits(int roll) => PawnsPathIndex + roll <= Track.Home;

    /// <param name="pawnsHome">Of its colour, this one included.</param>
    public abstract int HomePoints(int pawnsHome);

    /// <summary>What this pawn's colour gains and the victim's loses.</summary>
    public abstract (int Gain, int Loss) CapturePoints(PawnsBehaviours victim);
}

/// <summary>A Timer Ludo pawn: fixed points, and a victim loses what its squares earned.</summary>
public sealed class PawnsBehaviours_Timer(int seat, int index) : PawnsBehaviours(seat, index)
{
    const int ReachHomePoint = 51, KillPawnPoint = 11;

    public override int HomePoints(int pawnsHome) => ReachHomePoint;

    /// <summary>
    /// The captures that a Timer seat's score stands for, with its pawns on these squares: a step scores 1, home 51 more and a
    /// capture 11, and a captured pawn loses its steps. Null for a score that no game could give.
    /// </summary>
    public static int? Captures(int score, IEnumerable<int> squares)
    {
        var rest = score - squares.Sum(square => square + (square == Track.Home ? ReachHomePoint : 0));
        return rest >= 0 && rest % KillPawnPoint == 0 ? rest / KillPawnPoint : null;
    }

    public override (int Gain, int Loss) CapturePoints(PawnsBehaviours victim) => (KillPawnPoint, victim.PawnsPathIndex);
}

/// <summary>A Strategy Ludo pawn: its points go to its captor, and are multiplied at home.</summary>
public sealed class PawnsBehaviours_StrategyLudo(int seat, int index) : PawnsBehaviours(seat, index)
{
    public override int HomePoints(int pawnsHome) => pawn_score * (pawnsHome + 1);

    public override (int Gain, int Loss) CapturePoints(PawnsBehaviours victim) => (victim.pawn_score, victim.pawn_score);
}
