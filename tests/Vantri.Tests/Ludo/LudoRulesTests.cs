/*
 * Tests the rules of the board without devices or network. Most tests build a position with Board,
 * which places pawns, starts seat 0's turn and rolls, and then make one move or ask a bot for its
 * choice. Rolls feeds a row of faces to a board and gives what each counted as. The remaining
 * tests cover ranking, the match between rules and drawing, and the state that a rejoining device
 * copies from another.
 */
using Vantri.Protocol;
using Vantri.Ludo;

namespace Vantri.Tests;

/// <summary>Moves, scores, bots and ranks. In a two-seat game, square n of seat 1 is square n + 26 of seat 0.</summary>
public sealed class LudoRulesTests
{
    /// <summary>
    /// In the first row the pawn goes from 30 to 33, where seat 1's pawn stands, since 7 + 26 = 33.
    /// The mover gains 3 for the steps and 11 for the capture, and the other loses the 7 that its
    /// pawn had walked. Reaching home, 51 + 5 = 56, adds 51.
    /// </summary>
    [Theory]
    [InlineData("30", "7", 3, 3 + 11, -7, true)] // A lone pawn is captured.
    [InlineData("30", "7 7", 3, 3, 0, false)] // Two protect each other,
    [InlineData("30 33", "7", 3, 3, 0, false)] // whatever their colours.
    [InlineData("30", "8", 4, 4, 0, false)] // A star is safe,
    [InlineData("10", "39", 3, 3, 0, false)] // and so is the start of a colour that is not playing.
    [InlineData("48", "51", 3, 3, 0, false)] // The lanes do not meet.
    [InlineData("51", "", 5, 5 + 51, 0, true)]
    [InlineData("1", "", 6, 6, 0, true)]
    public void A_Timer_move_scores_and_may_roll_again(string own, string other, int roll, int gain, int othersChange, bool again)
    {
        var board = Board(new UserBehaviours_Timer(2), own, other, roll);
        board.MovePawn(0);
        // The scores start at zero, so they are the changes themselves. A next turn of 0 means
        // that the mover rolls again.
        Assert.Equal((gain, othersChange, again ? 0 : 1), (board.Players[0].Score, board.Players[1].Score, board.NextTurn));
        // A captured pawn goes back to its start, and one that is not captured stays. The empty
        // string guards the rows in which seat 1 has no placed pawn.
        Assert.Equal(othersChange < 0, other != "" && board.Players[1].Pawns[0].PawnsPathIndex == 0);
    }

    [Fact]
    public void A_Strategy_pawn_carries_what_it_captures_and_multiplies_it_at_home()
    {
        // Seat 1's square 12 is seat 0's 38, which is 35 + 3. The captured pawn's 12 points move
        // to the mover, unlike the fixed 11 in Timer Ludo.
        var board = Board(new UserBehaviours_StrategyLudo(2), "35 56", "12", roll: 3);
        board.MovePawn(0);
        Assert.Equal((3 + 12, -12, 0), (board.Players[0].Score, board.Players[1].Score, board.Players[1].Pawns[0].pawn_score));

        board.Roll(6);
        // The same six is moved three times: 38, 44, 50 and then home at 56. The pawn carries 35 +
        // 3 + 12 = 50 after the capture and 68 after three sixes, and home multiplies that by 3.
        // The first two moves give no home points.
        Assert.Equal([0, 0, 68 * 3], Enumerable.Range(0, 3).Select(_ => board.MovePawn(0).HomePoints));
    }

    [Fact]
    public void Only_the_third_six_of_a_turn_counts_as_five()
    {
        var board = new UserBehaviours_Timer(2);
        // The sixes need not follow each other: the 2 between them does not reset the count. The
        // fourth six counts as six again, and a new turn starts the count afresh.
        Assert.Equal([6, 2, 6, 5, 6], Rolls(board, 6, 2, 6, 6, 6));
        board.StartTurn(1);
        Assert.Equal([6, 6, 5], Rolls(board, 6, 6, 6));
    }

    [Fact]
    public void A_rejoiner_counts_the_sixes_of_the_present_turn_and_not_those_before_its_drop()
    {
        var (rejoiner, other) = (new UserBehaviours_Timer(2), new UserBehaviours_Timer(2));
        Rolls(rejoiner, 6, 6);
        Rolls(other, 6);
        DataClass.Of(other, sender: 1, rejoiner: 0).CopyTo(rejoiner);
        // The copied board has seen one six in this turn, so the next is the second and the one
        // after it the third. Had the rejoiner kept its own two, the first of these would already
        // have counted as five.
        Assert.Equal([6, 5], Rolls(rejoiner, 6, 6));
    }

    [Fact]
    public void A_rejoiner_knows_that_the_third_six_was_spent_and_counts_the_next_six_after_an_extra_roll_as_six()
    {
        var (rejoiner, other) = (new UserBehaviours_Timer(2), new UserBehaviours_Timer(2));
        Assert.Equal([6, 6, 5], Rolls(other, 6, 6, 6));
        other.Phase = TurnPhase.ExtraRoll;
        other.StartTurn(0);
        // The state goes through its written form here, so a field that is lost in writing or
        // reading would show up as a wrong face. Both boards then roll a six, because they must
        // agree on what it counts as.
        WireJson.Read<DataClass>(WireJson.Write(DataClass.Of(other, sender: 1, rejoiner: 0)))!.CopyTo(rejoiner);
        Assert.Equal([6], Rolls(rejoiner, 6));
        Assert.Equal([6], Rolls(other, 6));
    }

    [Fact]
    public void The_turn_skips_seats_that_are_out_or_have_no_moves_and_a_roll_that_nothing_fits_ends_it()
    {
        var board = Board(new UserBehaviours_StrategyLudo(4), "52 53 54 56", "", roll: 5);
        // No pawn can use the 5: 52 + 5 is already past home at 56, and the last pawn is home. The
        // roll still costs a move, and with seat 1 out and seat 2 without moves the turn goes to
        // seat 3.
        Assert.True(board.OwesMove);
        board.Remove(1);
        board.Players[2].playerMoves = 0;
        Assert.Equal(3, board.NextTurn);
        board.Players[3].playerMoves = 0;
        board.Players[0].playerMoves = 1;
        board.ChargeMove();
        // The charge takes seat 0's last move, so no seat is left to play and there is no next
        // turn.
        Assert.Null(board.NextTurn);
    }

    /// <summary>
    /// A pawn of -1 with face 0 means that the bot forces nothing and takes an ordinary roll. In
    /// the first row seat 1's 40 is square 66, or 14 after a round of 52, which is 4 ahead of 10.
    /// In the "17 19" row the opponent stands at 15, and 19 + 2 reaches the star at 21.
    /// </summary>
    [Theory]
    [InlineData(BotDifficulty.Hard, "10", "40", 0, 4)] // Captures.
    [InlineData(BotDifficulty.Hard, "10", "47", 0, 6)] // Closes in on a pawn 11 ahead,
    [InlineData(BotDifficulty.Medium, "10", "47", -1, 0)] // which Medium does not see.
    [InlineData(BotDifficulty.Medium, "1 53", "", 1, 3)] // Goes home.
    [InlineData(BotDifficulty.Medium, "17 19", "41", 1, 2)] // Flees to the next star with its foremost pawn.
    [InlineData(BotDifficulty.Easy, "10", "40", -1, 0)]
    public void Stronger_bots_choose_their_roll(BotDifficulty strength, string own, string other, int pawn, int face)
    {
        var forced = new LudoBot(Board(new UserBehaviours_Timer(2), own, other, roll: 1), strength).HardAIPawnMovement();
        Assert.Equal((pawn, face), (forced?.Pawn.pawnIndex ?? -1, forced?.Face ?? 0));
    }

    /// <summary>
    /// Seat 1's 39 is seat 0's 13, which the pawn on 10 reaches with a 3. Its 42 is seat 0's 16, so
    /// from 15 a roll of 3 would pass it, while from 11 it stops at 14.
    /// </summary>
    [Theory]
    [InlineData("20 10 2 2", "39", 3, 1)] // Lands on an opponent, even on a safe square.
    [InlineData("20 10 2 2", "", 3, 1)] // Lands on a star.
    [InlineData("15 11 2 2", "", 3, 0)] // Otherwise the foremost,
    [InlineData("15 11 2 2", "42", 3, 1)] // unless that one would pass an opponent,
    [InlineData("15 11 3 3", "42", 6, 0)] // which does not matter with a six.
    [InlineData("16 15 56 56", "42", 3, 1)] // When all would pass one, the hindmost.
    public void An_easy_bot_picks_its_pawn(string own, string other, int roll, int pawn) =>
        Assert.Equal(pawn, new LudoBot(Board(new UserBehaviours_Timer(2), own, other, roll), BotDifficulty.Easy)
            .AITurn().Pawn.pawnIndex);

    /// <summary>
    /// Seats that tie for first have rank 1, but seats that tie below it take the lower place: 20
    /// and 20 behind 90 are both third. The prize is split among the first only, so 10.50 gives
    /// 5.25 each to two and 3.50 each to three. A leaver is last even with the best score of 90.
    /// </summary>
    [Theory]
    [InlineData(new[] { 40, 90, 90, 10 }, -1, new[] { 3, 1, 1, 4 }, "5.25")]
    [InlineData(new[] { 7, 7, 7, 90 }, 3, new[] { 1, 1, 1, 4 }, "3.50")]
    [InlineData(new[] { 90, 20, 20, 5 }, -1, new[] { 1, 3, 3, 4 }, "10.50")]
    [InlineData(new[] { 0, 0 }, 0, new[] { 2, 1 }, "10.50")]
    public void A_tie_for_first_shares_the_prize_and_a_leaver_comes_last(int[] scores, int leaver, int[] ranks, string share)
    {
        var standings = LudoStandings.Of(scores, seat => seat == leaver);
        // The standings come in order of rank, so they are put back into seat order to match the
        // expected list.
        Assert.Equal(ranks, standings.OrderBy(row => row.PlayNo).Select(row => row.Rank));
        Assert.Equal(decimal.Parse(share), standings.Share(10.5m));
    }

    [Fact]
    public void The_drawn_paths_meet_exactly_where_the_rules_say_and_run_square_by_square()
    {
        var squares = Enumerable.Range(0, 4)
            .SelectMany(seat => Enumerable.Range(0, Track.Home + 1).Select(square => (seat, square))).ToList();
        var places = squares.Select(at => (Track.PlaceOf(at.seat, at.square, 4), BoardLayout.Square(at.seat, at.square)))
            .Distinct().ToList();
        // Four seats share a ring of 52 squares and have 6 lane squares each, home included: 52 +
        // 4 × 6 = 76. Equal counts for pairs, rule places and drawn places mean that each rule
        // place has exactly one drawn place and the other way round.
        Assert.Equal((76, 76, 76),
            (places.Count, places.DistinctBy(place => place.Item1).Count(), places.DistinctBy(place => place.Item2).Count()));
        var steps = squares.Where(at => at.square > 0)
            .Select(at => BoardLayout.Square(at.seat, at.square) - BoardLayout.Square(at.seat, at.square - 1));
        // A step is one cell along a straight and about 1.41 cells where the path cuts a corner,
        // so 1.5 leaves room for that but not for a skipped square.
        Assert.All(steps, step => Assert.InRange(step.Length() / BoardLayout.Cell, 1, 1.5f));
    }

    /// <summary>
    /// Gives the face as the board counts it, which for a third six is not the face rolled. The
    /// board keeps its state between calls, so the order of the faces matters.
    /// </summary>
    static List<int> Rolls(UserBehaviours board, params List<int> faces) => faces.ConvertAll(face =>
    {
        board.Roll(face);
        return board.DiceOutComeContainer;
    });

    /// <summary>Seat 0 has rolled. Pawns not listed stand on their start.</summary>
    [Theory]
    [InlineData("as it stands", true)]
    [InlineData("its pawn captured", true)]
    [InlineData("the move that it sent as it dropped", true)]
    [InlineData("its lives back", false)]
    [InlineData("its pawn walked on", false)]
    [InlineData("four pawns home for nothing", false)]
    [InlineData("a capture undone", false)]
    [InlineData("a seat that was out back in", false)]
    public void A_rejoiner_takes_only_a_table_that_could_follow_its_own(string change, bool taken)
    {
        // The first board is what the rejoiner remembers and the second is what another device
        // sends. They start equal, and each case changes one of them.
        var (own, sent) = (Board(new UserBehaviours_Timer(2), "10", "20", 3), Board(new UserBehaviours_Timer(2), "10", "20", 3));
        foreach (var board in new[] { own, sent }) (board.Players[0].Score, board.Players[1].Score) = (10, 20);
        var (rejoiner, other) = (sent.Players[0], sent.Players[1]);
        switch (change)
        {
            // The capture takes the rejoiner's 10 points with its pawn and gives the other 11,
            // from 20 to 31.
            case "its pawn captured": (rejoiner.Pawns[0].PawnsPathIndex, rejoiner.Score, other.Score) = (0, 0, 31); break;
            // The roll of 3 was already made, so a move from 10 to 13 may have arrived before the
            // drop.
            case "the move that it sent as it dropped": (rejoiner.Pawns[0].PawnsPathIndex, rejoiner.Score) = (13, 13); break;
            case "its lives back": own.Players[0].playerLife = 2; break;
            case "its pawn walked on": (rejoiner.Pawns[0].PawnsPathIndex, rejoiner.Score) = (30, 30); break;
            case "four pawns home for nothing": foreach (var pawn in other.Pawns) pawn.PawnsPathIndex = Track.Home; break;
            // Here the rejoiner's own table is changed: it remembers 31 for the other seat, and
            // the sent table has fallen back to 20.
            case "a capture undone": own.Players[1].Score = 31; break;
            case "a seat that was out back in": own.Players[1].IsOut = true; break;
        }

        Assert.Equal(taken, DataClass.Of(sent, sender: 1, rejoiner: 0).CouldFollow(own, rejoiner: 0));
    }

    /// <summary>
    /// A pawn's points are set equal to its square, as if it had walked there without a capture.
    /// Seats beyond the two strings and pawns beyond the listed squares stay at their start. The
    /// turn is started before the roll, because that resets the count of sixes.
    /// </summary>
    static UserBehaviours Board(UserBehaviours board, string own, string other, int roll)
    {
        foreach (var (player, squares) in board.Players.Zip([own, other]))
        {
            foreach (var (pawn, square) in player.Pawns.Zip(squares.Split(' ', StringSplitOptions.RemoveEmptyEntries)))
            {
                pawn.PawnsPathIndex = pawn.pawn_score = int.Parse(square);
            }
        }

        board.StartTurn(0);
        board.Roll(roll);
        return board;
    }
}
