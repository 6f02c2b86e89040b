/*
 * Plays Ludo on a simulated phone and judges the board that the phone holds. Play acts only on the
 * phone's own turn, Flaw compares the pawns shown and the scores with the board, and Unfair checks
 * each roll against the relay's draw or a bot's choice. Forgeries, Stacked and ForgedSnapshot
 * build what a hostile phone sends, and Unearned tells whether a game ended too early. Some of
 * these read private fields of LudoManager by name through Private, so they depend on those names.
 */
using System.Reflection;
using Vantri.Ludo;
using Vantri.Protocol;
using Vantri.Session;

namespace Vantri.Harness;

/// <summary>Rolls the dice and taps any pawn on offer.</summary>
public sealed class LudoDriver : GameDriver
{
    /// <summary>How much sooner than the clock's length a device may end a Timer game.</summary>
    const float ClockTolerance = 5;

    const string Dice = nameof(RoomPlayer.RPC_ShowDiceOutcomeAll);

    public override float TypicalSeconds => 420;

    public override LudoManager TableOf(Phone phone) => phone.Get<LudoManager>();

    public override void Play(Phone phone)
    {
        var table = TableOf(phone);
        if (table.Board.PlayerTurnInd != table.Own_No) return;
        // A pawn is tried only when the Roll button could not be tapped, so one call makes at most
        // one successful tap.
        _ = phone.TryTap(phone.Button("Roll")) || phone.World.Random.Shuffled(phone.Shown<PawnView>()).Any(phone.TryTap);
    }

    /// <summary>
    /// Sender and rejoiner are fixed at 0, so the text does not depend on which phone is asked. The
    /// names of the bots are added after the board.
    /// </summary>
    public override string State(Phone phone) =>
        WireJson.Write(DataClass.Of(TableOf(phone).Board, sender: 0, rejoiner: 0))
            + string.Join(',', TableOf(phone).Seats.Where(seat => seat.IsBot).Select(seat => seat.Name));

    public override string? Result(Phone phone) =>
        TableOf(phone).ResultScoreDetails is { } standings ? string.Join(' ', standings) : null;

    public override string? Flaw(Phone phone)
    {
        var board = TableOf(phone).Board;
        var views = phone.Shown<PawnView>().ToList();
        // A set hides repeats, so the count is compared too: it finds a pawn that is shown twice.
        if (!views.Select(view => view.Pawn).ToHashSet().SetEquals(board.PawnsInPlay) || views.Count != board.PawnsInPlay.Count())
        {
            return "the pawns shown are not those in play";
        }

        // Only boards that do not count moves have their scores checked; a null from Captures
        // means that no captures explain the score with the pawns where they stand.
        foreach (var (seat, player) in board.CountsMoves ? [] : board.Players.Index())
        {
            if (PawnsBehaviours_Timer.Captures(player.Score, player.Pawns.Select(pawn => pawn.PawnsPathIndex)) is null)
            {
                return $"seat {seat} scores {player.Score}, which its pawns and captures cannot make";
            }
        }

        var astray =
            views.Find(view => Vector2.Distance(view.Position, BoardLayout.Square(view.Quarter, view.Pawn.PawnsPathIndex)) > 22);
        return astray is null ? null : $"a pawn of seat {astray.Pawn.Seat} is not shown on square {astray.Pawn.PawnsPathIndex}";
    }

    public override IEnumerable<Forgery> Forgeries(Phone hostile, Random random)
    {
        var table = TableOf(hostile);
        var (board, own, seats) = (table.Board, table.Own_No, table.Entry.max_Players);
        // Adding 1 to seats - 1 and wrapping round gives any seat but the own one: with 4 seats,
        // own 3 and a draw of 2, 5 % 4 is seat 1.
        var other = (own + random.Next(1, seats)) % seats;
        yield return new("RPC_ShowResultInAll", []);
        yield return new("ChangePlayerTurnLudo_Rpc", [random.Next(seats), own]);
        yield return new("RPC_ShowDiceOutcomeAll", [random.Next(1, 7)]);
        yield return new("RPC_NumberOfPlayer", [random.Next(4), random.Next(1, 7)]);
        // Names a face other than the one on the board: 3 becomes 4, and 6 wraps round to 1.
        yield return new("RPC_NumberOfPlayer", [random.Next(4), board.DiceOutComeContainer % 6 + 1]);
        yield return new("RPC_SetMissedTurn", [random.Next(seats)]);
        yield return new("RPC_ReduceLife_InAllPlayerList", [other]);
        yield return new("ResetPlayerDataRPC", [other]);
        yield return new("SyncInputNumber_RPC", [other, 0]);
        yield return new("Rpc_RemovePlayer", [other]);
        yield return new("RPC_StopMissedTurnCo", []);
    }

    // The best face: one that captures, gets home or flees, as a Hard bot would force it, else a six.
    public override object[]? Stacked(Phone hostile, string call, Random random) => call == Dice
        ? [new LudoBot(TableOf(hostile).Board, BotDifficulty.Hard).HardAIPawnMovement()?.Face ?? 6]
        : null;

    public override string? Unfair(Phone phone, TableEvent.Call taken)
    {
        if (taken.Name != Dice) return null;
        var table = TableOf(phone);
        var (board, strength) = (table.Board, (BotDifficulty)Private(table, "botDiff"));
        var chosen = table.Seats[board.PlayerTurnInd].IsBot ? new LudoBot(board, strength).HardAIPawnMovement()?.Face : null;
        // A bot's chosen face takes the place of the draw. The draw counts for people, and for a
        // bot that finds no face to choose.
        var face = chosen ?? new Draw(taken.Draw ?? []).Face();

        // The third six of a turn counts as five.
        var rolled = board.DiceOutComeContainer;
        return rolled == face || (face, rolled) == (6, 5) ? null : $"seat {board.PlayerTurnInd} rolled {rolled}, not {face}";
    }

    public override object[] ForgedSnapshot(Phone hostile, int rejoiner, Random random)
    {
        var table = TableOf(hostile);
        var (board, own) = (table.Board, table.Own_No);

        // A changed client reads its own app's clocks.
        float Own(string clock) => (float)Private(table, clock);
        var stands = DataClass.Of(board, own, rejoiner) with
        {
            timeRemaining = Own("timeRemaining"),
            currentTurnProg = Own("progress"),
        };
        // Differs from stands only in its clocks: no time remaining and a turn progress of 1. Most
        // of the forgeries below start from it.
        var honest = stands with { timeRemaining = 0, currentTurnProg = 1 };
        var pawns = honest.allPawnlistIndex;
        int[] lives = [stands.p1Lifes, stands.p2Lifes, stands.p3Lifes, stands.p4Lifes];
        // The first seat but the rejoiner's with more than one life, so that taking one leaves at
        // least one. With no such seat this is -1, case 6 does not match, and the draw falls to
        // the last arm, as a 4 does.
        var other = Enumerable.Range(0, board.NumberOfPlayer).FirstOrDefault(seat => seat != rejoiner && lives[seat] > 1, -1);
        var forged = random.Next(7) switch
        {
            0 => honest,
            5 => stands,

            // What the rejoiner cannot tell from its own copy: another seat has lost a life while it was away.
            6 when other >= 0 => stands with
            {
                p1Lifes = lives[0] - (other == 0 ? 1 : 0),
                p2Lifes = lives[1] - (other == 1 ? 1 : 0),
                p3Lifes = lives[2] - (other == 2 ? 1 : 0),
                p4Lifes = lives[3] - (other == 3 ? 1 : 0),
            },
            1 => honest with { timeRemaining = 400, p1Lifes = 3, p2Lifes = 3, p3Lifes = 3, p4Lifes = 3 },
            2 => honest with { allPawnlistIndex = [.. pawns.Select(_ => Track.Home)] },
            3 => honest with { allP_Moves = [.. honest.allP_Moves.Select(_ => LudoSeat.MoveBudget)] },
            _ => honest with { allP_Out = [.. honest.allP_Out.Select(_ => false)], playerturn = own },
        };
        return [WireJson.Write(forged)];
    }

    public override string? Unearned(Phone phone, double seconds)
    {
        var table = TableOf(phone);
        if (table.Board.IsDecided) return null;
        if (table.Entry.Game == gameType.s_ludo) return table.Board.NextTurn is null ? null : "moves are left";
        // In seconds. With two players a Timer game that ended at 476 s passes, as 475 is enough,
        // while one that ended at 470 s is reported as 10 s early.
        var clock = table.Entry.max_Players == 2 ? 480 : 600;
        return seconds >= clock - ClockTolerance ? null : $"the game ended {clock - seconds:0} s before its clock";
    }

    protected override bool Plays(gameType game) => game.IsLudo;

    /// <summary>
    /// The field is found by its name at run time, so renaming it in LudoManager still compiles but
    /// makes this throw. Only private fields declared in LudoManager itself are found, not those of
    /// a base class.
    /// </summary>
    static object Private(LudoManager table, string field) =>
        typeof(LudoManager).GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(table)!;
}
