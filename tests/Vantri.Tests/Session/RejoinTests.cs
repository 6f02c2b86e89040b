/*
 * Breaks the connections of simulated phones in the middle of a game and checks that each gets its
 * table back or gives its seat up with a popup. The tests start a table in World, play it through
 * a game driver, disturb a phone's Network and run the world until a condition or a time limit is
 * met. Drop cuts a phone off for a time, Tamper filters the frames that reach it, and Inject sends
 * a frame in its name. Phones are compared by the driver's State, and the journal's lines tell
 * which way back was taken.
 */
using System.Reflection;
using Vantri.Harness;
using Vantri.Lobby;
using Vantri.Ludo;
using Vantri.Protocol;
using Vantri.Rummy;
using Vantri.Session;

namespace Vantri.Tests;

/// <summary>The way back into a running game, which all tables share.</summary>
public sealed class RejoinTests : AppTest
{
    const string Lost = "You have lost the previous game!";

    /// <summary>
    /// Plays and reads the Ludo tables; the tests that cover several games ask GameDriver.For for a
    /// fitting driver instead.
    /// </summary>
    readonly LudoDriver driver = new();

    [Theory]
    [InlineData(gameType.t_ludo, false)]
    [InlineData(gameType.s_ludo, false)]
    [InlineData(gameType.s_ludo, true)]
    public void A_dropped_host_comes_back_to_the_same_table_even_if_a_player_present_is_deaf(gameType game,
        bool firstIsDeaf)
    {
        var phones = World.StartTable(World.Table(game, 4), players: 3);
        PlayFor(phones, 90);
        var before = driver.State(phones[0]);
        phones[0].Network.Drop(seconds: 12);
        PlayFor(phones[1..], 11);
        // The second phone goes deaf one second before the host is back (12 - 11), and notice of
        // it comes after 30 seconds, later than the 20 allowed below. The host therefore still
        // counts it as present and has to get the table from the third phone.
        if (firstIsDeaf) phones[1].Network.Drop(seconds: 100, deviceNoticesIn: 30, relayNoticesIn: 30);

        World.RunUntil(
            () => new[] { phones[0], phones[2] }.All(phone => driver.TableOf(phone).CanAct && phone.Network.IsUpToDate), 20);
        // The others played on for 11 seconds, so a host that merely kept its old table would fail
        // here.
        Assert.NotEqual(before, driver.State(phones[0]));
        Assert.Equal(driver.State(phones[2]), driver.State(phones[0]));
        Assert.Null(driver.Flaw(phones[0]));
        Assert.False(phones[0].Get<UiHandler>().loadingCanvas.Active);
    }

    [Fact]
    public void Two_players_who_drop_together_take_the_table_of_the_one_who_stayed_without_waiting_for_each_other()
    {
        var phones = World.StartTable(World.Table(gameType.s_ludo, 4), players: 3);
        PlayFor(phones, 30);
        // Both drop for the same 3 seconds and so ask for the table at about the same time. The
        // third phone alone has one to give, and both must have it within 12 seconds.
        phones[0].Network.Drop(seconds: 3);
        phones[1].Network.Drop(seconds: 3);

        // Each is present for the other, but one that asks for the table itself has none to give.
        World.RunUntil(
            () => phones[..2].All(phone => World.Journal.Lines.Any(line => line.Contains($"{phone.Name}: Rejoined"))), 12);
        World.RunUntil(() => phones.All(phone => driver.TableOf(phone).CanAct && phone.Network.IsUpToDate), 5);
        Assert.Equal(driver.State(phones[2]), driver.State(phones[0]));
        Assert.Equal(driver.State(phones[2]), driver.State(phones[1]));
    }

    [Theory]
    [InlineData(gameType.t_ludo)]
    [InlineData(gameType.pointsrummy)]
    public void A_player_alone_with_bots_comes_back_to_the_table_as_it_stood_and_plays_it_out(gameType game)
    {
        var play = GameDriver.For(game);
        var phone = World.StartTable(World.Table(game, 4), players: 1)[0];
        var end = World.Now + 30;
        play.PlayUntil([phone], () => World.Now >= end);
        var before = play.State(phone);
        phone.Network.Drop(seconds: 3);

        World.RunUntil(() => World.Journal.Lines.Any(line => line.Contains("Back at the table, where nobody else is present")));
        // With nobody else present the game does not go on during the absence, so the state must
        // be just what it was before the drop.
        Assert.Equal(before, play.State(phone));
        Assert.False(phone.Get<UiHandler>().loadingCanvas.Active);
        play.PlayUntil([phone], () => play.Result(phone) is not null, atMost: 900);
        // One report for the whole game: coming back must not send the result again.
        Assert.Single(Sent(phone, "win_game"));
        Assert.False(phone.Sees(Lost));
    }

    [Theory]
    [InlineData(gameType.t_ludo)]
    [InlineData(gameType.pointsrummy)]
    [InlineData(gameType.callbreak)]
    [InlineData(gameType.Texas_Hold_Em)]
    public void An_app_started_again_while_its_table_runs_takes_its_seat_back(gameType game)
    {
        var play = GameDriver.For(game);
        var phones = World.StartTable(World.Table(game, game.IsPoker ? 2 : 4), players: 2);
        var end = World.Now + 30;
        play.PlayUntil(phones, () => World.Now >= end);
        // Unlike a drop, a restart loses what the app held in memory, so the seat, the table and
        // the pictures all have to be got again.
        phones[0].Restart();

        World.RunUntil(() => phones.All(phone => play.TableOf(phone).CanAct && phone.Network.IsUpToDate), 30);
        Assert.Equal(play.State(phones[1]), play.State(phones[0]));
        Assert.NotEmpty(phones[0].Shown<TableScreen>());
        Assert.Equal(play.TableOf(phones[1]).Seats[1].Picture.Value, play.TableOf(phones[0]).Seats[1].Picture.Value);
        // The equality above would also hold if both phones showed the placeholder picture, so
        // that case is ruled out here.
        Assert.NotEqual(Portrait.dummyPic, play.TableOf(phones[0]).Seats[1].Picture.Value);
        if (game == gameType.t_ludo) Assert.InRange(TimeLeft(phones[0]) - TimeLeft(phones[1]), -3, 3);
        if (game.IsPoker)
        {
            // A poker table goes on until its players have had enough, and shows no result of its own.
            play.PlayUntil(phones, () => phones.All(phone => !play.TableOf(phone).IsOpen), atMost: 900);
        }
        else
        {
            play.PlayUntil(phones, () => phones.All(phone => play.Result(phone) is not null), atMost: 900);
            Assert.Equal(play.Result(phones[1]), play.Result(phones[0]));
        }

        // A second add_game would mean that the player had entered again for a seat already held.
        Assert.Single(Sent(phones[0], "add_game"));
    }

    [Fact]
    public void A_second_window_of_the_player_starting_while_the_first_plays_against_bots_leaves_it_its_table()
    {
        var play = GameDriver.For(gameType.t_ludo);
        var phone = World.StartTable(World.Table(gameType.t_ludo, 2), players: 1)[0];
        var second = World.AddWindow(phone);
        var end = World.Now + 30;
        play.PlayUntil([phone], () => World.Now >= end);

        // This line would tell of the second window taking the seat over from the connection of
        // the first.
        Assert.DoesNotContain(World.Journal.Shown, line => line.Contains("from the connection that held it"));
        Assert.True(play.TableOf(phone).IsOpen && !phone.Get<UiHandler>().loadingCanvas.Active);
        Assert.True(second.IsHome);
        Assert.False(phone.Sees(Lost) || second.Sees(Lost));
    }

    [Theory]
    [InlineData("the session is gone", "the relay did not give the seat back (GameNotFound)")]
    [InlineData("nobody answers", "no table to rejoin, as nobody answered; 1 other players are present")]
    [InlineData("the relay stays away", "the seat was not back within 20 s")]
    public void A_game_that_cannot_be_got_back_ends_in_the_lobby_with_the_popup_and_the_log_says_why(string trouble, string why)
    {
        var phones = World.StartTable(World.Table(gameType.t_ludo, 2), players: 2);
        PlayFor(phones, 10);
        // A drop of 25 seconds outlasts the 20 that the phone waits for its seat. After 1 second
        // the relay is back in time, so in the other two cases the loss has to come from the
        // trouble set up below.
        phones[0].Network.Drop(seconds: trouble == "the relay stays away" ? 25 : 1);
        // The stored room name is changed while the phone is cut off, so on its return it asks for
        // a session that the relay does not know.
        if (trouble == "the session is gone") phones[0].Device.Store.Set("roomname", "gone");
        // Returning null swallows each frame that reaches the second phone. It stays connected and
        // counts as present, but does not see the request for its table.
        if (trouble == "nobody answers") phones[1].Network.Tamper = _ => null;

        // The loss shows as soon as the game is given up, over the list that the table was chosen from.
        World.RunUntil(() => phones[0].Session.Phase != NetworkRunnerHandler.Phases.Running, atMost: 21);
        Assert.True(phones[0].Sees(Lost) && !phones[0].Get<UiHandler>().loadingCanvas.Active);
        Assert.Empty(phones[0].Shown<LudoScreen>());
        Assert.Contains(phones[0].Shown<TableList>(), list => list.Title == gameType.t_ludo.Title);
        var seat = $"seat 0 of t_ludo session {driver.TableOf(phones[0]).Room}";
        Assert.Single(World.Journal.Shown, line => line.EndsWith($"{phones[0].Name}: Lost the game at {seat}: {why}"));
        phones[0].Tap("OK");
        // The lost game must leave nothing behind that blocks a new entry, so the search for
        // opponents has to start its countdown.
        phones[0].Enter(World.Table(gameType.t_ludo, 2));
        phones[0].WaitFor("Searching opponents 59");
    }

    [Fact]
    public void A_snapshot_that_nobody_asked_for_changes_nothing()
    {
        var phones = World.StartTable(World.Table(gameType.t_ludo, 2), players: 2);
        World.Run(3);
        // The forged table gives seat 1 a score of 500. Nobody plays in this test, so a score
        // still at 0 in the end shows that it was not taken.
        var forged = DataClass.Of(new UserBehaviours_Timer(2), 1, 0) with { allP_Scores = [0, 500, 0, 0] };
        phones[1].Network.Inject(
            RelayWire.Write(new RelayRequest.Call("RPC_ReciveData_OnDropPlayerTLudo", 1, [0, WireJson.Write(forged), 1])));
        World.Run(1);
        Assert.Equal(0, driver.TableOf(phones[0]).Board.Players[1].Score);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(3)]
    public void A_table_vouched_for_only_by_the_player_who_sent_it_is_not_taken(int players)
    {
        var phones = World.StartTable(World.Table(gameType.s_ludo, 4), players);
        PlayFor(phones, 30);

        // Ahead of its app's own answer, the second device sends a table that fits the rejoiner's copy: a life lost while it
        // was away, at a seat whose other lives it cannot know of.
        var table = driver.TableOf(phones[1]);
        // The lives are read when the request comes in, not here, so the forgery is one below what
        // the second phone's table holds at that moment.
        AnswerFirst(phones[1], honest => honest with { p3Lifes = table.Board.Players[2].playerLife - 1 });
        phones[0].Network.Drop(seconds: 3);

        // With two honest answers to hold it against, the forgery is outvoted; against one, the rejoiner cannot tell which is
        // the table and gives its seat up rather than play on a table of its own.
        if (players == 4)
        {
            World.RunUntil(() => World.Journal.Lines.Any(line => line.Contains($"{phones[0].Name}: Rejoined the table")), 20);
            World.RunUntil(() => new[] { phones[0], phones[2] }.All(phone => driver.TableOf(phone).CanAct), 5);
            Assert.Equal(driver.State(phones[2]), driver.State(phones[0]));
        }
        else
        {
            phones[0].WaitFor(Lost, atMost: 20);
            // Giving the seat up is not enough: the forged count must not have reached the first
            // phone's table either.
            Assert.NotEqual(table.Board.Players[2].playerLife - 1, driver.TableOf(phones[0]).Board.Players[2].playerLife);
        }
    }

    [Fact]
    public void A_rejoiner_that_finds_another_player_on_a_table_its_own_copy_rules_out_gives_its_seat_up()
    {
        var phones = World.StartTable(World.Table(gameType.s_ludo, 4), players: 3);
        PlayFor(phones, 30);
        phones[2].Network.Drop(seconds: 12);
        // The first phone has to know that seat 2 is away before it drops itself; otherwise it
        // could expect an answer from the third phone too.
        World.RunUntil(() => !driver.TableOf(phones[0]).IsPresent(2), 10);

        // The only player present when the first comes back hands it a table in which the third's pawn has run ahead.
        var board = driver.TableOf(phones[1]).Board;
        AnswerFirst(phones[1], honest =>
        {
            // The snapshot lists squares in turn order as counted from the sender's seat, so the
            // pawns are sorted the same way to find the place of seat 2's first pawn. OrderBy is
            // stable, which keeps the pawns of one seat in board order.
            var pawns = board.Players.SelectMany(player => player.Pawns)
                .OrderBy(pawn => Track.GetTurnIndex(pawn.Seat, honest.senderID, board.NumberOfPlayer)).ToList();
            var ahead = pawns.FindIndex(pawn => pawn.Seat == 2);
            // Just that one pawn moves, for example from square 4 to 29. Were no pawn found, ahead
            // would be -1 and the table would go out unchanged.
            return honest with
            {
                allPawnlistIndex = [.. honest.allPawnlistIndex.Select((square, i) => i == ahead ? square + 25 : square)],
            };
        });
        phones[0].Network.Drop(seconds: 3);
        World.RunUntil(() => World.Journal.Lines.Any(line => line.Contains($"{phones[0].Name}: Rejoined the table")), 15);

        // The third cannot tell which of the other two holds the table, and plays on with neither.
        phones[2].WaitFor(Lost, atMost: 40);
    }

    [Fact]
    public void Stickers_that_one_device_misses_leave_the_tables_it_hands_on_the_same()
    {
        var rummy = new RummyDriver();
        var phones = World.StartTable(World.Table(gameType.pointsrummy, 4), players: 3);

        // Stickers from the second device come to the first all through the deal, and to nobody else.
        phones[1].Network.Tamper = frame =>
            RelayWire.Read<RelayNotice>(frame) is RelayNotice.Called { Name: "RPC_RummySendmessage" } ? null : frame;
        // Both other phones drop the sticker call on arrival, which leaves the first as the one
        // device that handles it.
        phones[2].Network.Tamper = phones[1].Network.Tamper;
        var (steps, sticker) = (0, RelayWire.Write(new RelayRequest.Call("RPC_RummySendmessage", 1, [3, 1])));
        // RunUntil evaluates this condition repeatedly, so it also serves as a clock: every fifth
        // time a sticker goes out, until all phones wait for the first pick.
        World.RunUntil(() =>
        {
            if (++steps % 5 == 0) phones[1].Network.Inject(sticker);
            return phones.All(phone => rummy.TableOf(phone) is { CanAct: true, Board.Phase: RummyPhase.ToPick });
        }, 60);

        // Before the first turn is over, the first and second devices answer a rejoiner alike.
        phones[2].Network.Drop(seconds: 3);
        World.RunUntil(() => rummy.TableOf(phones[2]).CanAct && phones[2].Network.IsUpToDate, 20);
        Assert.Equal(rummy.State(phones[0]), rummy.State(phones[2]));
        // Were a sticker to leave a mark on the table that is handed on, the first two phones
        // would answer the rejoiner differently and this line would appear.
        Assert.DoesNotContain(World.Journal.Lines, line => line.Contains("sent tables that disagree"));
    }

    [Fact]
    public void A_forced_logout_takes_the_player_from_the_table()
    {
        var phones = World.StartTable(World.Table(gameType.t_ludo, 2), players: 2);
        // Logging out gives the seat up for good, so the other phone wins instead of waiting for a
        // return as after a drop.
        phones[0].Get<Account.AuthenticationManager>().LogOutPlayer();
        phones[1].WaitFor("You Won!");
        World.RunUntil(() => phones[0].IsInLobby && phones[0].Button("Log in") is not null);
    }

    /// <summary>
    /// Has the phone's device answer each rejoin request of the first seat, ahead of its app, with its own table changed.
    /// </summary>
    void AnswerFirst(Phone phone, Func<DataClass, DataClass> change)
    {
        var table = driver.TableOf(phone);
        // Takes the place of any filter set on this phone before. The frame itself is passed on,
        // so the phone's app still sends its honest answer after the forged one.
        phone.Network.Tamper = frame =>
        {
            if (RelayWire.Read<RelayNotice>(frame) is RelayNotice.Called { Name: "RPC_SendRequestTLudo", Sender: 0 } request)
            {
                // The field is private and so is read by its name; if LudoManager renames it,
                // GetField returns null and the next line throws.
                var turnSentAt = typeof(LudoManager).GetField("turnSentAt", BindingFlags.NonPublic | BindingFlags.Instance)!;
                // The turn's send time is copied from the running table, so that a difference
                // there does not set the forgery apart from an honest answer.
                var honest = DataClass.Of(table.Board, table.Own_No, 0) with { turnSentAt = (double)turnSentAt.GetValue(table)! };
                var forged = change(honest);
                // The last argument of the request goes back in the answer, which ties the forgery
                // to the request that it answers.
                phone.Network.Inject(RelayWire.Write(new RelayRequest.Call("RPC_ReciveData_OnDropPlayerTLudo", table.Own_No,
                    [0, WireJson.Write(forged), 1e6f, request.Args[^1]])));
            }

            return frame;
        };
    }

    /// <summary>
    /// Reads a private field by its name, so a rename in LudoManager breaks this at run time and
    /// not when compiling.
    /// </summary>
    float TimeLeft(Phone phone) =>
        (float)typeof(LudoManager).GetField("timeRemaining", BindingFlags.NonPublic | BindingFlags.Instance)!
            .GetValue(driver.TableOf(phone))!;

    /// <summary>
    /// Plays just the phones passed in, so a test can leave out a dropped one while the world's
    /// clock runs on. The end is fixed before play starts, as the condition is evaluated again
    /// while the clock moves.
    /// </summary>
    void PlayFor(List<Phone> phones, float seconds)
    {
        var end = World.Now + seconds;
        driver.PlayUntil(phones, () => World.Now >= end);
    }
}
