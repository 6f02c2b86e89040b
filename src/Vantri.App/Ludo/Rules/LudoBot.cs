namespace Vantri.Ludo;

/// <summary>The strength of a table's bots. Easy rolls fairly; the other two choose their roll when it helps them.</summary>
public enum BotDifficulty
{
    Easy,
    Medium,
    Hard,
}

/// <summary>The choices of a bot that has the turn on a board.</summary>
public sealed class LudoBot(UserBehaviours board, BotDifficulty strength)
{
    const int LastHuntingSquare = 49;

    static readonly int[] Stars = [8, 13, 21, 26, 34, 39, 47];

    int Seat => board.PlayerTurnInd;

    int Roll => board.DiceOutComeContainer;

    /// <summary>The face that the bot forces and the pawn it is for; null for a fair roll.</summary>
    public (PawnsBehaviours Pawn, int Face)? ForcedRoll() =>
        strength != BotDifficulty.Easy && (LookAhead() ?? LookBack()) is var (pawn, distance) ? (pawn, Math.Min(distance, 6)) : null;

    /// <summary>The pawn to move for the roll, and how many seconds after the roll.</summary>
    public (PawnsBehaviours Pawn, float Delay) Choose()
    {
        if (ForcedRoll() is var (forced, _) && forced.Fits(Roll)) return (forced, 1.2f);
        if (strength != BotDifficulty.Easy) return (MidAIPawnMovement(), 1);
        return IfKill_ReachHome() is { } pawn ? (pawn, 1) : (MidAIPawnMovement(), 2);
    }

    (PawnsBehaviours, int)? LookAhead()
    {
        foreach (var pawn in board.Mover.Pawns)
        {
            for (var distance = 1; distance <= (strength == BotDifficulty.Hard ? 12 : 6) && pawn.Fits(distance); distance++)
            {
                var square = pawn.PawnsPathIndex + distance;
                if (square == Track.Home || (pawn.PawnsPathIndex <= LastHuntingSquare && HasPrey(square))) return (pawn, distance);
            }
        }

        return null;
    }

    (PawnsBehaviours, int)? LookBack()
    {
        var pawn = board.Mover.Pawns.Where(IsThreatened).MaxBy(Square);
        return pawn is not null && pawn.PawnsPathIndex < Stars[^1] ? (pawn, Stars.First(star => star > Square(pawn)) - Square(pawn)) : null;
    }

    bool IsThreatened(PawnsBehaviours pawn) => Square(pawn) is >= 1 and <= LastHuntingSquare && (HasOpponent(Square(pawn))
        || Enumerable.Range(1, strength == BotDifficulty.Hard ? 10 : 6).Any(behind => Square(pawn) - behind >= 1 && HasPrey(Square(pawn) - behind)));

    PawnsBehaviours? IfKill_ReachHome() => board.MovablePawns.FirstOrDefault(pawn => Landing(pawn) == Track.Home || HasPrey(Landing(pawn)));

    PawnsBehaviours MidAIPawnMovement()
    {
        var movable = board.MovablePawns.ToList();
        var clear = movable.FindAll(pawn => !Enumerable.Range(Square(pawn), Roll).Any(HasOpponent));
        if (clear.Count == 0) return movable.MinBy(Square)!;
        if (Roll == 6) return movable.MaxBy(Square)!;
        if (clear.Count < movable.Count) return clear[0];

        var landingOnStar = movable.FindAll(pawn => Stars.Contains(Landing(pawn)));
        return landingOnStar.Count == 4 ? movable.MinBy(Square)! : landingOnStar.MaxBy(Square) ?? movable.MaxBy(Square)!;
    }

    bool HasPrey(int square) => board.LoneOpponentAt(Seat, square) is not null;

    bool HasOpponent(int square) => board.PawnsAt(Seat, square).Any(pawn => pawn.Seat != Seat);

    int Landing(PawnsBehaviours pawn) => pawn.PawnsPathIndex + Roll;

    static int Square(PawnsBehaviours pawn) => pawn.PawnsPathIndex;
}
