namespace Vantri.Ludo;

/// <summary>A board as it is sent to a rejoining player. Pawns go by the sender's views; everything else goes by seat.</summary>
public sealed record DataClass
{
    public int playersCount { get; init; }
    public int playerturn { get; init; }
    public int p1Lifes { get; init; }
    public int p2Lifes { get; init; }
    public int p3Lifes { get; init; }
    public int p4Lifes { get; init; }
    public List<int> allP_Scores { get; init; } = [];
    public float timeRemaining { get; init; }
    public float currentTurnProg { get; init; }

    /// <summary>When the relay took the message that began the turn under way.</summary>
    public double turnSentAt { get; init; }
    public List<int> allPawnlistIndex { get; init; } = [];
    public List<int> allPawnlistScore { get; init; } = [];
    public int senderID { get; init; }
    public int inputCountSTR { get; init; }
    public List<int> allP_Moves { get; init; } = [];
    public List<bool> allP_Out { get; init; } = [];
    public TurnPhase turnPhase { get; init; }
    public int lastRoll { get; init; }
    public int sixCount { get; init; }
    public bool thirdSixSpent { get; init; }

    public static DataClass Of(UserBehaviours board, int sender, int rejoiner)
    {
        var (players, pawns) = (board.Players, PawnsByView(board, sender));
        return new DataClass
        {
            playerturn = board.PlayerTurnInd,
            p1Lifes = LivesOf(0),
            p2Lifes = LivesOf(1),
            p3Lifes = LivesOf(2),
            p4Lifes = LivesOf(3),
            allP_Scores = [.. Enumerable.Range(0, 4).Select(seat => players.ElementAtOrDefault(seat)?.Score ?? 0)],
            allPawnlistIndex = pawns.ConvertAll(pawn => pawn.PawnsPathIndex),
            allPawnlistScore = board.CountsMoves ? pawns.ConvertAll(pawn => pawn.pawn_score) : [],
            senderID = sender,
            inputCountSTR = players[rejoiner].playerMoves,
            allP_Moves = [.. players.Select(player => player.playerMoves)],
            allP_Out = [.. players.Select(player => player.IsOut)],
            turnPhase = board.Phase,
            lastRoll = board.DiceOutComeContainer,
            sixCount = board.ocSixCount,
            thirdSixSpent = board.thirdSixSpent,
        };

        int LivesOf(int seat) => players.ElementAtOrDefault(seat)?.playerLife ?? LudoSeat.StartingLives;
    }

    public bool Suits(UserBehaviours board)
    {
        var seats = board.NumberOfPlayer;
        return playerturn >= 0 && playerturn < seats && senderID >= 0 && senderID < seats
            && lastRoll is >= 1 and <= 6 && Enum.IsDefined(turnPhase) && currentTurnProg <= 1
            && allP_Scores.Count >= seats && allP_Moves.Count == seats && allP_Out.Count == seats
            && allPawnlistIndex.Count == 4 * seats && allPawnlistIndex.All(square => square is >= 0 and <= Track.Home)
            && allPawnlistScore.Count == (board.CountsMoves ? 4 * seats : 0);
    }

    /// <summary>
    /// Whether the board could have come to this from the rejoiner's own copy: nobody has won back lives, moves or a seat, and
    /// the rejoiner's pawns, which it did not play while away, have stood still, gone back to the start, or taken the one move
    /// that it may have sent as it dropped. At Timer Ludo each score must also be one that its pawns and captures make, with
    /// no capture undone.
    /// </summary>
    public bool CouldFollow(UserBehaviours board, int rejoiner)
    {
        int[] lives = [p1Lifes, p2Lifes, p3Lifes, p4Lifes];
        var seatsFit = board.Players.Index().All(pair => lives[pair.Index] <= pair.Item.playerLife
            && allP_Moves[pair.Index] <= pair.Item.playerMoves && (allP_Out[pair.Index] || !pair.Item.IsOut));
        var pawns = PawnsByView(board, senderID).Select((pawn, i) => (pawn, square: allPawnlistIndex[i])).ToList();
        var ownFit = pawns.All(pair =>
            pair.pawn.Seat != rejoiner || pair.square <= 6 || pair.square - pair.pawn.PawnsPathIndex is >= 0 and <= 6);
        return seatsFit && ownFit && (board.CountsMoves || board.Players.Index().All(pair =>
            PawnsBehaviours_Timer.Captures(allP_Scores[pair.Index], SquaresOf(pair.Index)) >= CapturesNow(pair.Item)));

        IEnumerable<int> SquaresOf(int seat) => pawns.Where(pair => pair.pawn.Seat == seat).Select(pair => pair.square);

        static int CapturesNow(LudoSeat seat) =>
            PawnsBehaviours_Timer.Captures(seat.Score, seat.Pawns.Select(pawn => pawn.PawnsPathIndex)) ?? 0;
    }

    public void CopyTo(UserBehaviours board)
    {
        (board.PlayerTurnInd, board.Phase) = (playerturn, turnPhase);
        (board.DiceOutComeContainer, board.ocSixCount, board.thirdSixSpent) = (lastRoll, sixCount, thirdSixSpent);
        int[] lives = [p1Lifes, p2Lifes, p3Lifes, p4Lifes];
        foreach (var (seat, player) in board.Players.Index())
        {
            (player.playerLife, player.Score) = (lives[seat], allP_Scores[seat]);
            (player.playerMoves, player.IsOut) = (allP_Moves[seat], allP_Out[seat]);
        }

        foreach (var (i, pawn) in PawnsByView(board, senderID).Index())
        {
            (pawn.PawnsPathIndex, pawn.pawn_score) = (allPawnlistIndex[i], allPawnlistScore.ElementAtOrDefault(i));
        }
    }

    /// <summary>
    /// The same board as seen from seat 0 and with no clocks: what two senders who agree on it both send. Called on one that
    /// <see cref="Suits"/> the board.
    /// </summary>
    public DataClass Plain(UserBehaviours board)
    {
        var byView = PawnsByView(board, senderID);
        var bySeat = PawnsByView(board, 0).ConvertAll(byView.IndexOf);
        return this with
        {
            timeRemaining = 0,
            currentTurnProg = 0,
            senderID = 0,
            allPawnlistIndex = bySeat.ConvertAll(i => allPawnlistIndex[i]),
            allPawnlistScore = allPawnlistScore.Count == 0 ? [] : bySeat.ConvertAll(i => allPawnlistScore[i]),
        };
    }

    static List<PawnsBehaviours> PawnsByView(UserBehaviours board, int viewer) =>
        [.. board.Players.SelectMany(player => player.Pawns)
            .OrderBy(pawn => Track.GetTurnIndex(pawn.Seat, viewer, board.NumberOfPlayer))];
}
