namespace Vantri.Ludo;

/// <summary>How far a turn has come.</summary>
public enum TurnPhase
{
    /// <summary>Before the first turn.</summary>
    Starting,
    ToRoll,
    ToMove,

    /// <summary>The move has won another roll.</summary>
    ExtraRoll,

    /// <summary>The pawn has moved.</summary>
    Moved,

    /// <summary>The time ran out; the life has not been taken yet.</summary>
    Missed,

    /// <summary>The turn has cost a life, or its seat is out.</summary>
    Forfeited,

    /// <summary>The turn has been taken from the seat's move budget.</summary>
    Charged,

    /// <summary>The roll fits no pawn.</summary>
    NoMove,
}
