namespace Vantri.Ludo;

/// <summary>What a move did, beyond a point for each step.</summary>
public sealed record Move(PawnsBehaviours Pawn, int From, int Steps, int HomePoints, Capture? Capture)
{
    public bool RollsAgain => Steps == 6 || From + Steps == Track.Home || Capture is not null;
}

/// <summary>A pawn sent back to its start from a square.</summary>
public sealed record Capture(PawnsBehaviours Victim, int From, int Gain, int Loss);
