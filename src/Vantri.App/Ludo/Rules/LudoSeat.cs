namespace Vantri.Ludo;

/// <summary>One colour's share of the game.</summary>
public sealed class LudoSeat(IReadOnlyList<PawnsBehaviours> pawns)
{
    public const int StartingLives = 3, MoveBudget = 40;

    public IReadOnlyList<PawnsBehaviours> Pawns => pawns;

    public int Score { get; set; }

    public int Lives { get; set; } = StartingLives;

    /// <summary>The turns left, which only Strategy Ludo counts down.</summary>
    public int playerMoves { get; set; } = MoveBudget;

    /// <summary>The player has quit or lost the last life, and the pawns are off the board.</summary>
    public bool IsOut { get; set; }
}

/// <summary>How far a turn has come.</summary>
public enum TurnPhase
{
    /// <summary>Before the first turn.</summary>
    Starting,
    ToRoll,
    ToMove,

    /// <summary>The move has won another roll.</summary>
    ExtraRoll,

    /// <summary>The pawn has moved, or none could.</summary>
    Moved,

    /// <summary>The time ran out; the life has not been taken yet.</summary>
    Missed,

    /// <summary>The turn has cost a life, or its seat is out.</summary>
    Forfeited,

    /// <summary>The turn has been taken from the seat's move budget.</summary>
    Charged,
}

/// <summary>What a move did, beyond a point for each step.</summary>
public sealed record Move(PawnsBehaviours Pawn, int From, int Steps, int HomePoints, Capture? Capture)
{
    public bool RollsAgain => Steps == 6 || From + Steps == Track.Home || Capture is not null;
}

/// <summary>A pawn sent back to its start from a square.</summary>
public sealed record Capture(PawnsBehaviours Victim, int From, int Gain, int Loss);
