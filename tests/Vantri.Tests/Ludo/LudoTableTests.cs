/*
 * Runs whole games on simulated phones joined through a relay, and compares what the devices show,
 * what their boards hold and what they report to the backend. StartTable brings the phones to a
 * running table, and the driver then plays for the phones it is given, so a phone left out behaves
 * like an idle player. To reach a precise position, tests fix the relay's next draw and inject
 * calls as if a device had sent them. Each device has its own board, so agreement between boards
 * is itself something to check.
 */
using Vantri.Harness;
using Vantri.Lobby;
using Vantri.Ludo;
using Vantri.Protocol;
using Vantri.Services;
using Vantri.Session;
using Vantri.Stage;

namespace Vantri.Tests;

/// <summary>Whole Ludo games on whole devices.</summary>
public sealed class LudoTableTests : AppTest
{
    /// <summary>
    /// The call that asks for a roll. The same name is used to fix the relay's draw, to inject a
    /// roll and to forge one, so it follows the method if that is renamed.
    /// </summary>
    const string Dice = nameof(RoomPlayer.RPC_ShowDiceOutcomeAll);

    readonly LudoDriver driver = new();

    [Theory]
    [InlineData(gameType.t_ludo)]
    [InlineData(gameType.s_ludo)]
    public void A_game_is_played_out_reported_once_paid_and_can_be_played_again(gameType game)
    {
        var phones = World.StartTable(World.Table(game, 2), players: 2);
        var began = World.Now;

        // Slowly enough that nobody has four pawns home before the time is up.
        for (; phones.Exists(phone => driver.Result(phone) is null); World.Run(2)) phones.ForEach(driver.Play);
        // A Timer game ends by the clock, at 480 seconds with some room for the turn in play. A
        // Strategy game ends when both players have used up their moves.
        if (game == gameType.t_ludo) Assert.InRange(World.Now - began, 480, 500);
        else Assert.All(driver.TableOf(phones[0]).Board.Players, player => Assert.Equal(0, player.playerMoves));

        // The standings come in order of rank and name seats, and the seats follow the order of
        // the phones, so a seat number picks the phone.
        var standings = driver.TableOf(phones[0]).ResultScoreDetails!;
        var (winner, loser) = (phones[standings[0].PlayNo], phones[standings[1].PlayNo]);
        // Read before "Play again" is tapped, because the report must name the room of the game
        // that has ended and not the next one.
        var room = winner.Session.networkRunner.Admission!.Session;
        foreach (var phone in phones) phone.Tap("Play again");
        var (name, score) = (game.BackendName, standings[0].Score);
        var whole = WireJson.Write(new TableStandings
        {
            seats = [.. standings.Select(row => new SeatStanding(row.PlayNo, row.Rank, row.Rank == 1 ? 10.5m : 0))],
        });
        Dictionary<string, string> Report(Phone phone) => WireJson.Read<Dictionary<string, string>>(Sent(phone, "win_game")[0])!;
        Assert.Equal(new Dictionary<string, string>
        {
            ["game_type"] = name,
            ["rank"] = "1",
            ["score"] = $"{score}",
            ["result"] = "win",
            ["win_amount"] = "10.5",
            ["room_name"] = room,
            ["standings"] = whole,
        }, Report(winner));
        // The loser reports the entry fee of 6 as its amount, but sends the same standings as the
        // winner.
        Assert.Equal(("loss", "6", whole), (Report(loser)["result"], Report(loser)["win_amount"], Report(loser)["standings"]));
        // Duplicates are dropped before counting: a report may be sent again, but only with the
        // same content.
        Assert.Single(Sent(winner, "win_game").Distinct());
        // Both began with 1000 and paid 6, so the winner ends at 1000 - 6 + 10.5 = 1004.5 and the
        // loser at 994.
        World.RunUntil(() => (winner.Get<UiHandler>().Balance, loser.Get<UiHandler>().Balance) == (1004.5m, 994m), atMost: 6);

        World.RunUntil(() => phones.All(phone => phone.Shown<LudoScreen>().Any() && phone.Sees("Get ready!")));
        // The new game must not carry over scores, lives or moves from the one just ended.
        Assert.All(driver.TableOf(winner).Board.Players,
            player => Assert.Equal((0, 3, 40), (player.Score, player.playerLife, player.playerMoves)));
    }

    [Fact]
    public void A_change_of_points_stays_clear_of_the_extra_move_banner()
    {
        var phones = World.StartTable(World.Table(gameType.t_ludo, 2), players: 2);
        var (beside, overlapping) = (0, new List<string>());
        // The condition is looked at again and again while the game is played, and each look
        // measures the points shown at that moment against the banner's box, the parent of its
        // label. It stops after more than 200 measurements or at the end of the game.
        driver.PlayUntil(phones, () =>
        {
            foreach (var board in phones.SelectMany(phone => phone.Shown<BoardView>()))
            {
                var banner = board.Descendants(shownOnly: true).OfType<Label>()
                    .FirstOrDefault(label => label.Text == "Extra Move")?.Parent;
                foreach (var change in banner is null ? [] : board.Descendants(shownOnly: true).OfType<PointsChange>())
                {
                    beside++;
                    if (change.Overlap(banner!) > 0) overlapping.Add($"{change.Position} at {World.Now:0.0} s");
                }
            }
            return beside > 200 || phones.Exists(phone => driver.Result(phone) is not null);
        });

        // Without this, a game in which the two never appeared together would pass without having
        // checked anything.
        Assert.True(beside > 0);
        Assert.Empty(overlapping);
    }

    /// <summary>The result shows the prize of the rules; a table that paid less says why, and a refusal is not shown.</summary>
    [Theory]
    [InlineData("""{"code":1,"type":"cut","message":"The table had ₹2.63 of it left to pay.","data":{"wallet_balance":"996.63"}}""",
        "The table had ₹2.63 of it left to pay.")]
    [InlineData("""{"code":1,"type":"void","message":"The results did not agree.","data":{"wallet_balance":"1000"}}""",
        "The results did not agree.")]
    [InlineData("""{"code":0,"message":"That game is already settled."}""", null)]
    public void A_win_shows_the_prize_and_a_table_that_paid_less_says_why(string reply, string? toast)
    {
        var phones = World.StartTable(World.Table(gameType.s_ludo, 2), players: 2);
        // The replies are set for both phones before play, since nobody knows yet who will win. In
        // the first, 1000 - 6 + 2.63 gives the balance of 996.63, and in the second the fee has
        // come back.
        foreach (var phone in phones) Answer(phone, "win_game", reply);
        for (; phones.Exists(phone => driver.Result(phone) is null); World.Run(2)) phones.ForEach(driver.Play);
        World.Run(1);

        var winner = phones[driver.TableOf(phones[0]).ResultScoreDetails![0].PlayNo];
        // The prize on the result follows from the rules of the table and not from the reply, so
        // it stays 10.5 even where the backend paid less or nothing.
        Assert.True(winner.Sees("You Won ₹10.5"));
        Assert.False(winner.Sees("You Won ₹0") || winner.Sees("You Won ₹2.63"));
        Assert.Equal(toast is not null, toast is not null && winner.Sees(toast));
        if (toast is null) Assert.False(winner.Sees("already settled"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Three_missed_turns_put_a_player_out_to_the_list_the_loss_shows_a_second_later_and_the_rest_play_on(
        bool asksToQuit)
    {
        // Two of the four seats are left to bots, so the game can go on after the first player is
        // out. That phone is never handed to the driver, so its turns are missed.
        var phones = World.StartTable(World.Table(gameType.t_ludo, 4), players: 2);
        if (asksToQuit)
        {
            phones[0].Tap("Leave");
            Assert.True(phones[0].Sees(WaitingRoom.QuitWarning));
        }

        // Only the second phone is played for. The moment at which the Ludo screen disappears from
        // the first is the start of the one-second wait checked below.
        driver.PlayUntil(phones[1..], () => !phones[0].Shown<LudoScreen>().Any(), atMost: 200);
        var putOut = World.Now;
        Assert.Contains(phones[0].Shown<TableList>(), list => list.Title == gameType.t_ludo.Title);
        Assert.False(phones[0].Get<UiHandler>().loadingCanvas.Active);
        phones[0].WaitFor(NetworkRunnerHandler.LostGame, atMost: 1.1f);
        Assert.Equal(1, World.Now - putOut, 0.1);
        // The question whether to quit was open in one of the cases, and it must not outlive the
        // table that it asks about.
        Assert.False(phones[0].Sees(WaitingRoom.QuitWarning));
        Assert.Empty(Sent(phones[0], "win_game"));

        driver.PlayUntil(phones[1..], () => driver.Result(phones[1]) is not null);
        // The player put out is last and marked as having left, while the second phone's game goes
        // on to its own result. The seat ranked just above it has scored, so play did continue.
        Assert.Equal(new ResultScore(PlayNo: 0, Score: 0, Rank: 4, Left: true),
            driver.TableOf(phones[1]).ResultScoreDetails![^1]);
        Assert.True(driver.TableOf(phones[1]).ResultScoreDetails![2].Score > 0);
    }

    [Fact]
    public void A_turn_that_has_run_out_no_longer_offers_the_dice()
    {
        var phones = World.StartTable(World.Table(gameType.t_ludo, 2), players: 2);
        phones[0].WaitFor("Tap the dice");
        // The button is still there after 13 seconds and gone after 13.6, which places the end of
        // the turn between the two.
        World.Run(13);
        Assert.NotNull(phones[0].Button("Roll"));
        World.Run(0.6f);
        Assert.Null(phones[0].Button("Roll"));
        phones[1].WaitFor("Tap the dice", atMost: 3);
        // A turn passed too early or twice would make a device refuse a call, and that would be
        // written to the journal.
        Assert.DoesNotContain(World.Journal.Lines, line => line.Contains("Dropped"));
    }

    [Fact]
    public void A_mover_who_leaves_after_a_roll_that_fits_no_pawn_keeps_the_lives_and_the_turn_passes_a_second_later()
    {
        var phones = World.StartTable(World.Table(gameType.t_ludo, 2), players: 2);
        phones[0].WaitFor("Tap the dice");
        var board = driver.TableOf(phones[1]).Board;
        foreach (var phone in phones)
        {
            // The pawns are placed on both boards, since a position set on one device is not sent
            // to the other. With 52, 53, 54 and 56 a roll of 5 fits none.
            var pawns = driver.TableOf(phone).Board.Players[0].Pawns;
            foreach (var (pawn, square) in pawns.Zip([52, 53, 54, 56])) pawn.PawnsPathIndex = square;
        }

        World.Rig(Dice, Draws.Face(5));
        // The injected call carries 0 and the relay supplies the face, here the 5 fixed just
        // before. The order matters: the draw must be fixed before the roll is asked for.
        phones[0].Network.Inject(RelayWire.Write(new RelayRequest.Call(Dice, 0, [0])));
        World.RunUntil(() => board.Phase != TurnPhase.ToRoll, atMost: 1);
        var rolled = World.Now;
        phones[0].Network.Drop(seconds: 100);
        World.RunUntil(() => board.PlayerTurnInd == 1, atMost: 3);
        Assert.Equal(1, World.Now - rolled, 0.1);
        // The roll was made before the drop, so the turn counts as played and costs no life,
        // although its player is gone when it passes.
        Assert.Equal(3, board.Players[0].playerLife);
    }

    [Theory]
    [InlineData("another device shows a move", 0.5f)]
    [InlineData("a bot moves the pawn that it forced a roll for, and every device shows it", 1.2f + 0.5f)]
    [InlineData("Timer Ludo takes a missed turn", 1)]
    [InlineData("Strategy Ludo takes a missed turn", 0)]
    public void Each_wait_in_a_turn_lasts_as_long_as_the_rules_say(string wait, float seconds)
    {
        // Bot strength is an option of the backend and has to be given when a world is made, so
        // the bot case needs a world of its own.
        using var hardBots = new World(options: new BackendOptions(BotStrength: "Hard"));
        var world = wait.StartsWith("a bot") ? hardBots : World;
        // Each helper plays up to the situation and gives two conditions, for the start and the
        // end of the wait. They are only evaluated afterwards, while the world runs.
        var (from, to) = wait switch
        {
            "another device shows a move" => OtherDeviceMoves(world),
            "Timer Ludo takes a missed turn" => MissedTurn(world, gameType.t_ludo),
            "Strategy Ludo takes a missed turn" => MissedTurn(world, gameType.s_ludo),
            _ => BotMovesForcedPawn(world),
        };
        world.RunUntil(from, atMost: 30);
        var began = world.Now;
        world.RunUntil(to, atMost: 5);
        Assert.Equal(seconds, world.Now - began, 0.07);
    }

    (Func<bool> From, Func<bool> To) OtherDeviceMoves(World world)
    {
        var phones = world.StartTable(World.Table(gameType.t_ludo, 2), players: 2);
        phones[0].WaitFor("Tap the dice");
        var (own, other) = (driver.TableOf(phones[0]).Board, driver.TableOf(phones[1]).Board);
        world.Rig(Dice, Draws.Face(3));
        phones[0].Network.Inject(RelayWire.Write(new RelayRequest.Call(Dice, 0, [0])));
        // Both devices must have seen the roll before the move is sent, or the wait measured would
        // include the roll.
        world.RunUntil(() => own.Phase == TurnPhase.ToMove && other.Phase == TurnPhase.ToMove, atMost: 1);
        phones[0].Network.Inject(RelayWire.Write(new RelayRequest.Call("RPC_NumberOfPlayer", 0, [0, 3])));
        return (() => own.Players[0].Pawns[0].PawnsPathIndex == 3, () => other.Players[0].Pawns[0].PawnsPathIndex == 3);
    }

    (Func<bool> From, Func<bool> To) MissedTurn(World world, gameType game)
    {
        var phones = world.StartTable(World.Table(game, 2), players: 2);
        phones[0].WaitFor("Tap the dice");
        var board = driver.TableOf(phones[0]).Board;
        // The start is the moment the dice are no longer offered on the player's own phone, and
        // the end is when its board marks the turn as missed. Timer Ludo leaves a second between
        // them and Strategy Ludo none.
        return (() => phones[0].Button("Roll") is null, () => board.Phase == TurnPhase.Missed);
    }

    // A Hard bot whose pawn stands four squares behind a lone opponent forces a four to take it.
    (Func<bool> From, Func<bool> To) BotMovesForcedPawn(World world)
    {
        var phone = world.StartTable(World.Table(gameType.t_ludo, 2), players: 1)[0];
        var board = driver.TableOf(phone).Board;
        phone.WaitFor("Tap the dice");
        // The human's turn is used up with a roll of 1, which gives no extra roll, so that the bot
        // in seat 1 comes next.
        world.Rig(Dice, Draws.Face(1));
        phone.Network.Inject(RelayWire.Write(new RelayRequest.Call(Dice, 0, [0])));
        world.RunUntil(() => board.Phase == TurnPhase.ToMove, atMost: 1);
        phone.Network.Inject(RelayWire.Write(new RelayRequest.Call("RPC_NumberOfPlayer", 0, [1, 1])));
        // The pawns are placed only when the bot is due to roll, so that it chooses its face from
        // this position.
        world.RunUntil(() => board is { PlayerTurnInd: 1, Phase: TurnPhase.ToRoll }, atMost: 5);
        board.Players[1].Pawns[0].PawnsPathIndex = board.Players[1].Pawns[0].pawn_score = 10;
        // Seat 1's square 14 is seat 0's 14 + 26 = 40, which puts the human's pawn four squares
        // ahead of the bot's at 10.
        board.Players[0].Pawns[0].PawnsPathIndex = board.Players[0].Pawns[0].pawn_score = 14 + 26;
        return (() => board.Phase == TurnPhase.ToMove, () => board.Players[1].Pawns[0].PawnsPathIndex == 14);
    }

    [Fact]
    public void An_absent_seat_pays_for_its_own_turns()
    {
        var phones = World.StartTable(World.Table(gameType.s_ludo, 2), players: 2);
        phones[1].Network.Drop(seconds: 500);
        var board = driver.TableOf(phones[0]).Board;
        // After two missed turns the absent seat has one of its three lives left, and both seats
        // have had two turns, so each has gone from 40 moves to 38.
        driver.PlayUntil(phones[..1], () => board.Players[1].playerLife == 1 && board.PlayerTurnInd == 0);
        Assert.Equal([38, 38], board.Players.Select(player => player.playerMoves));
        // The third missed turn takes the last life and ends the game for the player who stayed.
        driver.PlayUntil(phones[..1], () => phones[0].Sees("You Won!"), atMost: 60);
    }

    [Fact]
    public void Quitting_asks_first_and_hands_a_two_seat_game_to_the_other_player()
    {
        var phones = World.StartTable(World.Table(gameType.t_ludo, 2), players: 2);
        // Escape asks the same question as the "Leave" button, and "No" must leave the table open.
        phones[0].Press(Key.Escape);
        phones[0].Tap("No");
        World.Run(3);
        Assert.True(driver.TableOf(phones[0]).IsOpen);

        phones[0].Tap("Leave");
        phones[0].Tap("Yes");
        phones[1].WaitFor("You Won ₹10.5", atMost: 1);
        var shown = World.Now;
        World.RunUntil(() => phones[1].Shown<Button>().Any(button => button.Text == "Play again"));
        // The result stands for 3 seconds before a new game is offered, and the connection is
        // closed a second after that. Both are measured from the moment the win appears.
        Assert.Equal(3, World.Now - shown, 0.1);
        World.RunUntil(() => phones[1].Session.networkRunner.IsShutDown);
        Assert.Equal(4, World.Now - shown, 0.1);
        World.RunUntil(() => phones[0].IsInLobby, atMost: 2);
    }

    [Fact]
    public void Messages_out_of_turn_or_out_of_range_are_dropped()
    {
        var phones = World.StartTable(World.Table(gameType.t_ludo, 2), players: 2);
        phones[0].WaitFor("Tap the dice");
        // Seat 0 is due to roll and has not done so, which is why even its own move call below is
        // out of place. The state is taken from one phone, and both are compared with it
        // afterwards.
        var before = driver.State(phones[1]);
        (int From, string Name, object[] Args)[] calls =
        [
            (1, Dice, [0]), (0, Dice, ["6"]),
            (0, "RPC_NumberOfPlayer", [0, 6]), (0, "ChangePlayerTurnLudo_Rpc", [9, 0]),
            (1, "RPC_ReduceLife_InAllPlayerList", [0]), (1, "Rpc_RemovePlayer", [0]), (1, "RPC_ShowResultInAll", []),
        ];
        foreach (var (from, name, args) in calls)
        {
            phones[from].Network.Inject(RelayWire.Write(new RelayRequest.Call(name, from, args)));
        }

        World.Run(1);
        Assert.All(phones, phone => Assert.Equal(before, driver.State(phone)));
        // Both devices have to refuse each call by themselves, which makes two journal lines per
        // call: 14 for the seven calls.
        Assert.Equal(2 * calls.Length, World.Journal.Lines.Count(line => line.Contains("Dropped")));
    }

    [Theory]
    [InlineData("its own")]
    [InlineData("a bot's, which it rolls as the host")]
    public void A_changed_client_that_names_the_best_face_gets_the_face_of_the_relays_draw(string roll)
    {
        // The table is gathered but not yet begun, so that the forged face and the fixed draw are
        // in place before the first roll.
        var phones = World.Gather(World.Table(gameType.t_ludo, 4), players: 2);
        phones[0].Network.Forge(Dice, 6);
        World.Rig(Dice, Draws.Face(2));
        World.RunUntil(() => phones.All(phone => phone.Shown<TableScreen>().Any()));

        // With two players at four seats, seat 2 is a bot, and the first phone rolls for it as the
        // host. The board watched belongs to the honest phone.
        var (board, seat) = (driver.TableOf(phones[1]).Board, roll == "its own" ? 0 : 2);
        driver.PlayUntil(phones,
            () => board.PlayerTurnInd == seat && board.Phase is not (TurnPhase.Starting or TurnPhase.ToRoll));
        Assert.All(phones, phone => Assert.Equal(2, driver.TableOf(phone).Board.DiceOutComeContainer));
    }

    [Fact]
    public void A_changed_host_cannot_move_a_bots_pawn_otherwise_than_the_bot_would()
    {
        var phones = World.StartTable(World.Table(gameType.t_ludo, 4), players: 2);
        var board = driver.TableOf(phones[1]).Board;
        driver.PlayUntil(phones, () => board is { PlayerTurnInd: 2, Phase: TurnPhase.ToMove });
        var squares = board.Players[2].Pawns.Select(pawn => pawn.PawnsPathIndex).ToList();
        // The test works out the bot's choice from the honest phone's board, in the same way as a
        // device can check it. It has to be done now, before the pawns move.
        var (choice, roll) = (new LudoBot(board, BotDifficulty.Easy).AITurn().Pawn.pawnIndex, board.DiceOutComeContainer);

        // Before the host's own app sends the bot's move.
        phones[0].Network.Inject(RelayWire.Write(new RelayRequest.Call("RPC_NumberOfPlayer", 0, [(choice + 1) % 4, roll])));
        World.RunUntil(() => board.Phase != TurnPhase.ToMove, atMost: 5);
        // Just one pawn may have moved, the one that the bot would choose, and by exactly the
        // roll. The injected call named the next pawn along, so obeying it would show at once.
        Assert.Equal([.. squares.Select((square, pawn) => pawn == choice ? square + roll : square)],
            board.Players[2].Pawns.Select(pawn => pawn.PawnsPathIndex));
    }

    [Fact]
    public void A_present_player_whose_device_stays_silent_has_its_turns_played_by_another()
    {
        var phones = World.StartTable(World.Table(gameType.t_ludo, 2), players: 2);
        phones[0].WaitFor("Tap the dice");
        // The phone stays connected but sends nothing, so it is not treated as having left and
        // still follows the game.
        phones[0].Network.Muted = true;
        var board = driver.TableOf(phones[1]).Board;

        // The turn has run out on the silent phone by now, but the other device waits a little
        // longer before it steps in, so no life is lost yet.
        World.Run(18);
        Assert.Equal((0, 3), (board.PlayerTurnInd, board.Players[0].playerLife));
        World.RunUntil(() => board.PlayerTurnInd == 1, atMost: 5);
        Assert.Equal(2, board.Players[0].playerLife);
        // The silent phone must have taken in the turn that was played for it, or the two games
        // would drift apart.
        Assert.Equal(driver.State(phones[1]), driver.State(phones[0]));
    }

    [Fact]
    public void A_peer_cannot_end_a_timer_game_before_the_clocks_run_out()
    {
        var phones = World.StartTable(World.Table(gameType.t_ludo, 2), players: 2);
        phones[0].WaitFor("Tap the dice");
        // A six leaves the turn with the same player, so the call to end the game comes from the
        // seat whose turn it is.
        World.Rig(Dice, Draws.Face(6));
        Send(Dice, 0);
        World.Run(1.5f);

        // Right behind the move, so that it comes before the client's own app passes the turn.
        Send("RPC_NumberOfPlayer", 0, 6);
        Send("RPC_ShowResultInAll");
        World.Run(3);
        // The score of 6 shows that the move sent just before was accepted, so the result was
        // refused on its own account and not because the phone was ignored.
        Assert.Equal(6, driver.TableOf(phones[1]).Board.Players[0].Score);
        Assert.All(phones, phone => Assert.True(driver.TableOf(phone).IsOpen));
        Assert.All(phones, phone => Assert.Empty(Sent(phone, "win_game")));
        Assert.False(phones[1].Sees("You Lost ₹6"));

        void Send(string name, params object[] args) =>
            phones[0].Network.Inject(RelayWire.Write(new RelayRequest.Call(name, 0, args)));
    }

    [Fact]
    public void A_sticker_shows_on_every_device_for_two_seconds_and_the_chat_switch_bars_the_panel()
    {
        var phones = World.StartTable(World.Table(gameType.t_ludo, 2), players: 2);
        phones[1].Tap("Stickers");
        phones[1].Tap("Wow");
        World.Run(1.8f);
        // Both phones, the sender's included, must show the same art object. They are checked at
        // 1.8 seconds, and the bubble is gone at 2.2.
        Assert.All(phones, phone =>
            Assert.Same(Sticker.All.Single(sticker => sticker.Name == "Wow").Art, phone.Shown<StickerBubble>().Single().Art));
        // Each device draws the table from its own player's side, so the sender's bubble stands
        // above the middle on one and below it on the other.
        Assert.Equal([1, -1], phones.Select(phone => MathF.Sign(phone.Shown<StickerBubble>().Single().Position.Y)));
        World.Run(0.4f);
        Assert.Empty(phones[0].Shown<StickerBubble>());

        // The switch is turned off on the first phone only after the sticker has gone, and the
        // panel then answers with a toast.
        phones[0].Tap("Chat");
        phones[0].Tap("Stickers");
        Assert.Contains("You have disabled the chat.", Toasts(phones[0]));
    }

    [Fact]
    public void A_theme_is_stored_and_a_stored_index_out_of_range_means_the_first()
    {
        var phone = World.Gather(World.Table(gameType.t_ludo, 2), players: 1)[0];
        // Stored while the table is still gathering, because the index must be there before the
        // Ludo screen appears.
        phone.Device.Store.Set("ludothemeindex", 99);
        World.RunUntil(() => phone.Shown<LudoScreen>().Any());
        Assert.Same(App.Brand.Ground, phone.Shown<LudoScreen>().Single().Art);

        foreach (var button in new[] { "Theme", "Next", "Apply" }) phone.Tap(button);
        Assert.NotSame(App.Brand.Ground, phone.Shown<LudoScreen>().Single().Art);
        // "Next" counts from the first theme that is in use and not from the stored 99, so
        // applying it stores 1.
        Assert.Equal(1, phone.Device.Store.Number("ludothemeindex"));
    }
}
