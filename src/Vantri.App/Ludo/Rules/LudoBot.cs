/*
 * Picks a bot's dice face before the roll and its pawn after it. Both come from the board and the
 * strength alone, with no random part, because OnPawnChosen works the choice out again and rejects
 * a move that differs. HardAIPawnMovement looks for a target ahead, then for a star to flee to,
 * and AITurn repeats that search once the roll is known.
 */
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

    static readonly int[] starPathIndex = [8, 13, 21, 26, 34, 39, 47];

    int Seat => board.PlayerTurnInd;

    int Roll => board.DiceOutComeContainer;

    /// <summary>The face that the bot forces and the pawn it is for; null for a fair roll.</summary>
    public (PawnsBehaviours Pawn, int Face)? HardAIPawnMovement()
    {
        if (strength == BotDifficulty.Easy) return null;
        // A target nine squares away forces a 6, which leaves three for a later roll.
        return (LookAhead() ?? LookBack()) is var (pawn, distance) ? (pawn, Math.Min(distance, 6)) : null;
    }

    /// <summary>The pawn to move for the roll, and how many seconds after the roll.</summary>
    public (PawnsBehaviours Pawn, float Delay) AITurn()
    {
        // The pawn has not moved since the roll, so the search can find the same target again; the
        // pawn is used only if the actual roll fits it.
        if (HardAIPawnMovement() is var (forced, _) && forced.Fits(Roll)) return (forced, 1.2f);
        if (strength != BotDifficulty.Easy) return (MidAIPawnMovement(), 1);
        return IfKill_ReachHome() is { } pawn ? (pawn, 1) : (MidAIPawnMovement(), 2);
    }

    (PawnsBehaviours, int)? LookAhead()
    {
        foreach (var pawn in board.Mover.Pawns)
        {
            // The first pawn in list order with a target wins, at its shortest distance.
            for (var distance = 1; distance <= (strength == BotDifficulty.Hard ? 12 : 6) && pawn.Fits(distance); distance++)
            {
                var square = Square(pawn) + distance;
                if (square == Track.Home || (Square(pawn) <= LastHuntingSquare && HasPrey(square))) return (pawn, distance);
            }
        }

        return null;
    }

    (PawnsBehaviours, int)? LookBack()
    {
        var pawn = board.Mover.Pawns.Where(IsThreatened).MaxBy(Square);
        if (pawn is null || Square(pawn) >= starPathIndex[^1]) return null;
        // The check above ensures that a star lies ahead. From square 15 the next is 21, so the
        // distance is 6.
        return (pawn, starPathIndex.First(star => star > Square(pawn)) - Square(pawn));
    }

    bool IsThreatened(PawnsBehaviours pawn)
    {
        var square = Square(pawn);
        if (square is < 1 or > LastHuntingSquare) return false;
        // For a pawn on 20, Medium checks squares 14 to 19 and Hard 10 to 19.
        var hindmost = Math.Max(1, square - (strength == BotDifficulty.Hard ? 10 : 6));
        return HasOpponent(square) || Enumerable.Range(hindmost, square - hindmost).Any(HasPrey);
    }

    PawnsBehaviours? IfKill_ReachHome() =>
        board.MovablePawns.FirstOrDefault(pawn => Landing(pawn) == Track.Home || HasPrey(Landing(pawn)));

    PawnsBehaviours MidAIPawnMovement()
    {
        var movable = board.MovablePawns.ToList();
        // The range starts at the pawn's own square and stops short of the landing: from 10 with a
        // 4, it covers 10 to 13.
        var clear = movable.FindAll(pawn => !Enumerable.Range(Square(pawn), Roll).Any(HasOpponent));
        if (clear.Count == 0) return movable.MinBy(Square)!;
        if (Roll == 6) return movable.MaxBy(Square)!;
        if (clear.Count < movable.Count) return clear[0];

        var landingOnStar = movable.FindAll(pawn => starPathIndex.Contains(Landing(pawn)));
        // If all four pawns would land on stars, the hindmost goes; otherwise the foremost that
        // lands on one, or failing that the foremost movable pawn.
        return landingOnStar.Count == 4 ? movable.MinBy(Square)! : landingOnStar.MaxBy(Square) ?? movable.MaxBy(Square)!;
    }

    bool HasPrey(int square) => board.LoneOpponentAt(Seat, square) is not null;

    bool HasOpponent(int square) => board.PawnsAt(Seat, square).Any(pawn => pawn.Seat != Seat);

    int Landing(PawnsBehaviours pawn) => Square(pawn) + Roll;

    static int Square(PawnsBehaviours pawn) => pawn.PawnsPathIndex;
}
