namespace Vantri.Ludo;

/// <summary>A Ludo board: the pawns, scores and lives by seat, whose turn it is, and the rules that change them.</summary>
public abstract class UserBehaviours(int seats, Func<int, int, PawnsBehaviours> newPawn)
{
    public IReadOnlyList<LudoSeat> Players { get; } =
        [.. Enumerable.Range(0, seats).Select(seat => new LudoSeat(index => newPawn(seat, index)))];

    public int NumberOfPlayer => seats;

    public int PlayerTurnInd { get; set; }

    public TurnPhase Phase { get; set; }

    /// <summary>The last roll.</summary>
    public int DiceOutComeContainer { get; set; } = 6;

    /// <summary>The sixes of this turn and its extra rolls.</summary>
    public int ocSixCount { get; set; }

    /// <summary>Whether a roll of this turn has already counted a third six as five.</summary>
    public bool thirdSixSpent { get; set; }

    public LudoSeat Mover => Players[PlayerTurnInd];

    public IEnumerable<PawnsBehaviours> PawnsInPlay => Players.Where(player => !player.IsOut).SelectMany(player => player.Pawns);

    public IEnumerable<PawnsBehaviours> MovablePawns => Mover.Pawns.Where(pawn => pawn.Fits(DiceOutComeContainer));

    /// <summary>Whether a colour has all four pawns home, or only one colour is left.</summary>
    public bool IsDecided =>
        Players.Count(player => !player.IsOut) < 2 || Players.Any(player => player.Pawns.All(pawn => pawn.ReachAtHome));

    /// <summary>The seat that plays next; null when none can.</summary>
    public int? NextTurn => Phase switch
    {
        TurnPhase.Starting => FirstToPlayFrom(0),
        TurnPhase.ExtraRoll => PlayerTurnInd,
        _ => FirstToPlayFrom(PlayerTurnInd + 1),
    };

    /// <summary>Whether a turn's end costs its seat one of its moves.</summary>
    public abstract bool CountsMoves { get; }

    public bool OwesMove => CountsMoves && Phase is TurnPhase.Moved or TurnPhase.NoMove or TurnPhase.Forfeited;

    public bool CanPassTurn => !OwesMove && Phase is not (TurnPhase.ToRoll or TurnPhase.ToMove or TurnPhase.Missed);

    public IEnumerable<PawnsBehaviours> PawnsAt(int seat, int square) =>
        PawnsInPlay.Where(pawn => Track.PlaceOf(pawn.Seat, pawn.PawnsPathIndex, seats) == Track.PlaceOf(seat, square, seats));

    /// <summary>
    /// The opponent's pawn that stands alone on a square of the seat's path. Two or more pawns protect each other.
    /// </summary>
    public PawnsBehaviours? LoneOpponentAt(int seat, int square) =>
        PawnsAt(seat, square).ToList() is [var pawn] && pawn.Seat != seat ? pawn : null;

    public void StartTurn(int seat)
    {
        if (Phase != TurnPhase.ExtraRoll) (ocSixCount, thirdSixSpent) = (0, false);
        (PlayerTurnInd, Phase) = (seat, TurnPhase.ToRoll);
    }

    /// <summary>Takes a face of the dice. The third six of a turn counts as five, once.</summary>
    public void Roll(int face)
    {
        var value = face == 6 && ocSixCount == 2 && !thirdSixSpent ? 5 : face;
        thirdSixSpent |= value != face;
        DiceOutComeContainer = value;
        if (value == 6) ocSixCount++;
        Phase = MovablePawns.Any() ? TurnPhase.ToMove : TurnPhase.NoMove;
    }

    /// <summary>Moves one of the mover's pawns by the roll and settles its landing.</summary>
    public Move MovePawn(int pawnIndex)
    {
        var (pawn, steps) = (Mover.Pawns[pawnIndex], DiceOutComeContainer);
        var (from, to) = (pawn.PawnsPathIndex, pawn.PawnsPathIndex + steps);
        var victim = Track.IsSafe(to) ? null : LoneOpponentAt(PlayerTurnInd, to);
        pawn.PawnsPathIndex = to;
        pawn.pawn_score += steps;
        var homePoints = pawn.ReachAtHome ? pawn.HomePoints(Mover.Pawns.Count(other => other.ReachAtHome)) : 0;
        Mover.Score += steps + homePoints;

        var move = new Move(pawn, from, steps, homePoints, victim is null ? null : ReturnAtHome(victim, pawn));
        Phase = move.RollsAgain ? TurnPhase.ExtraRoll : TurnPhase.Moved;
        return move;
    }

    public void TakeLife()
    {
        Mover.playerLife--;
        Phase = TurnPhase.Forfeited;
    }

    public void ChargeMove()
    {
        Mover.playerMoves = Math.Max(0, Mover.playerMoves - 1);
        Phase = TurnPhase.Charged;
    }

    public void Remove(int seat)
    {
        (Players[seat].IsOut, Players[seat].playerMoves) = (true, 0);
        if (seat == PlayerTurnInd && Phase != TurnPhase.Starting) Phase = TurnPhase.Forfeited;
    }

    int? FirstToPlayFrom(int first)
    {
        for (var seat = first; seat < first + seats; seat++)
        {
            if (Players[seat % seats] is { IsOut: false, playerMoves: > 0 }) return seat % seats;
        }

        return null;
    }

    Capture ReturnAtHome(PawnsBehaviours victim, PawnsBehaviours captor)
    {
        var (gain, loss) = captor.CapturePoints(victim);
        var capture = new Capture(victim, victim.PawnsPathIndex, gain, loss);
        Mover.Score += gain;
        Players[victim.Seat].Score -= loss;
        captor.pawn_score += victim.pawn_score;
        victim.PawnsPathIndex = victim.pawn_score = 0;
        return capture;
    }
}

/// <summary>The Timer Ludo board, played until the game clock runs out.</summary>
public sealed class UserBehaviours_Timer(int seats)
    : UserBehaviours(seats, (seat, index) => new PawnsBehaviours_Timer(seat, index))
{
    public override bool CountsMoves => false;
}

/// <summary>The Strategy Ludo board, played until no seat has a move left.</summary>
public sealed class UserBehaviours_StrategyLudo(int seats)
    : UserBehaviours(seats, (seat, index) => new PawnsBehaviours_StrategyLudo(seat, index))
{
    public override bool CountsMoves => true;
}
