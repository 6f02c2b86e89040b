/*
 * Plays rummy from start to payment on simulated phones that share a test world, and checks
 * screens, boards, balances and reports. Start fills phones, which the seat helpers index, so it
 * comes first, except where a test gathers the phones itself to prepare the deal. Every phone has
 * its own board, and actions need world time before another phone shows them, hence the runs and
 * waits between steps. Device.Enter selects the phone for which RoomPlayer.Local then speaks. Most
 * money checks start from a balance of 1000 and a point value of 0.1.
 */
using System.Numerics;
using Vantri.Account;
using Vantri.Cards;
using Vantri.Harness;
using Vantri.Lobby;
using Vantri.Protocol;
using Vantri.Rummy;
using Vantri.Services;
using Vantri.Session;
using Vantri.Stage;

namespace Vantri.Tests.Rummy;

/// <summary>Rummy tables of whole devices, played through the pointer.</summary>
public class RummyTableTests : AppTest
{
    /// <summary>
    /// Knows how to play turns and compare states; the tests use it to reach a phase without
    /// spelling out the moves.
    /// </summary>
    readonly RummyDriver driver = new();
    /// <summary>
    /// The index is the seat, and seats beyond this list are played by bots.
    /// </summary>
    List<Phone> phones = [];

    /// <summary>
    /// This is seat 0's own copy. Tests that cut off or silence that phone read another seat's
    /// board instead.
    /// </summary>
    RummyTable Board => Table(0).Board;

    [Fact]
    public void ACardChangesGroupOnlyOnTheOwnTurnAndIsDiscardedOnlyAfterAPick()
    {
        Start(gameType.pointsrummy, seats: 2, players: 2);
        // Seat 0 has the turn, so its card stays in the last group while seat 1's returns.
        Assert.Equal((true, false), (TryRegroup(0), TryRegroup(1)));

        var (centre, hand) = (Screen(0).Centre, Table(0).Hand);
        // Nothing has been picked yet, so this drag must not discard; the count of 14 after the
        // pick confirms it.
        Drag(0, hand.Cards.First(), centre.DiscardArea.WorldPosition);
        Assert.False(phones[1].TryTap(Screen(1).Centre.Stock.Top));
        Pick(0);
        var card = hand.Cards.First();
        Drag(0, card, centre.declareCardPostion.WorldPosition);
        Assert.Contains(Toasts(phones[0]), toast => toast.EndsWith("Sequence Needed to Declare!"));
        // A refused declaration leaves 13 dealt cards and the pick in hand, with the dragged card
        // back at its resting height.
        Assert.Equal((14, 0), (hand.Cards.Count(), Screen(0).HandView[card].Position.Y));

        Drag(0, card, centre.DiscardArea.WorldPosition);
        World.Run(1);
        // The discard is read on the other phone, which shows that it travelled and passed the
        // turn.
        Assert.Equal((card.Card, 1, 13), (Screen(1).Centre.OpenPile.Top!.Card, Table(1).Board.Turn_No, hand.Cards.Count()));
    }

    [Fact]
    public void TimeRunningOutGivesOneBonusThenDiscardsThePickOrDropsThePlayer()
    {
        Start(gameType.pointsrummy, seats: 2, players: 2);
        Pick(0);
        // Kept now, since the pick is needed for comparison once the turn has moved on.
        var picked = Board.autoDropCard;
        phones[1].WaitFor("Asha is using bonus time", atMost: 20);
        // Long enough to use up the bonus, after which the pick itself is discarded and the turn
        // goes to seat 1.
        World.Run(11);
        Assert.Equal((picked, 1), (Board.OpenPile[^1], Board.Turn_No));

        // The player who has not picked is dropped: the home screen shows at once, under the loading overlay for two
        // seconds, and the loss a second after the drop.
        driver.PlayUntil([phones[1]], () => Board.Turn_No == 0);
        World.RunUntil(() => !phones[0].Shown<RummyScreen>().Any(), atMost: 21);
        // Both delays below are measured from this moment, so it is read as soon as the rummy
        // screen has gone.
        var dropped = World.Now;
        var overlay = phones[0].Get<UiHandler>().loadingCanvas;
        Assert.True(phones[0].IsBackHome && overlay.Active && !phones[0].Device.IsLandscape);
        phones[0].WaitFor(NetworkRunnerHandler.LostGame, atMost: 1.1f);
        Assert.Equal(1, World.Now - dropped, 0.1);
        World.RunUntil(() => !overlay.Active, atMost: 1.1f);
        Assert.Equal(2, World.Now - dropped, 0.1);
        // Seat 0 had picked earlier in the deal, so the drop costs 40 points, which at 0.1 a point
        // make the 4 in both reports.
        Assert.Equal(new ReportAudit(false, 2, 40, 4, true), Reports(0).Single());
        Assert.Equal(new ReportAudit(true, 2, 40, 4, true), Reports(1).Single());
    }

    /// <summary>
    /// The ring is watched from the phone that waits. Five seconds add a quarter, so a full turn
    /// takes 20.
    /// </summary>
    [Fact]
    public void TheTurnRingFillsAsTheTurnRunsOut()
    {
        Start(gameType.pointsrummy, seats: 2, players: 2);
        World.RunUntil(() => phones[1].Shown<RadialFill>().Any());
        var ring = phones[1].Shown<RadialFill>().Single();
        // Stored before the clock runs on, because the ring changes in place.
        var early = ring.Amount;
        World.Run(5);
        Assert.InRange(early, 0, 0.1f);
        Assert.Equal(early + 0.25f, ring.Amount, 0.02f);
    }

    [Fact]
    public void APointsDealIsDeclaredRegroupedAndPaid()
    {
        Start(gameType.pointsrummy, seats: 2, players: 2);
        var (winner, loser) = PlayToDeclaration();
        // After a declaration the roles are reversed: the declarer's groups are frozen while the
        // other player may still arrange cards, though it is not that player's turn.
        Assert.Equal((false, true), (TryRegroup(winner), TryRegroup(loser)));
        // Read after the regrouping above, which can change the points, and before the hand is
        // submitted.
        var points = Table(loser).Hand.Points;
        Assert.Null(phones[winner].Button("Submit"));
        phones[loser].Tap("Submit");
        phones[winner].WaitFor("Play again", atMost: 21);
        World.Run(1);

        // What one pays the other gets: 30 points would leave 1003 and 997.
        Assert.Equal((1000 + points * 0.1m, 1000 - points * 0.1m), (Account(winner).Balance, Account(loser).Balance));
        Assert.Equal((0, points), (Reports(winner).Single().Score, Reports(loser).Single().Score));
        phones[winner].Tap("Play again");
        phones[winner].WaitFor("Searching opponents");
        Assert.False(phones[winner].Device.IsLandscape);

        // The way out leads to the home screen.
        phones[loser].Tap("Lobby");
        World.RunUntil(() => phones[loser].IsBackHome, 6);
    }

    [Fact]
    public void APointsLoserWhoLeavesAfterADeclarationPaysTheHandAndCannotDrop()
    {
        Start(gameType.pointsrummy, seats: 2, players: 2);
        var (winner, loser) = PlayToDeclaration();
        // The score is taken from the groups as they lie now, because leaving must charge exactly
        // this.
        var score = new DeclarationRecord(loser, Table(loser).Hand.Groups, IsDeclarer: false).Score;
        phones[loser].Device.Enter();
        // An ordinary drop at the fixed penalty is tried first; once a declaration is made it must
        // leave the seat playing.
        RoomPlayer.Local.Rpc_RummyRemovePlayer(loser, Board.PlayerdetailsVar[loser].DropPenalty);
        World.Run(1);
        Assert.Equal(SeatStatus.Playing, Board.PlayerdetailsVar[loser].status);

        phones[loser].Tap("Leave");
        // The dialog has to name the hand's score and its price, not the drop penalty.
        Assert.True(phones[loser].Sees($"Drop your game at {score}? \n You will lose"));
        Assert.True(phones[loser].Sees($"₹{score * 0.1m:0.##}"));
        phones[loser].Tap("Yes");
        phones[loser].WaitFor("You have lost the previous game!", atMost: 3);
        Assert.True(phones[loser].IsBackHome);
        phones[winner].WaitFor("Play again", atMost: 21);
        World.Run(1);

        Assert.Equal((1000 + score * 0.1m, 1000 - score * 0.1m), (Account(winner).Balance, Account(loser).Balance));
        Assert.Equal((score, score * 0.1m), (Reports(loser).Single().Score, Reports(loser).Single().Amount));
    }

    /// <summary>
    /// True means the session is given up, false that the connection is lost for longer than the
    /// test waits.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APlayerWhoIsAwayFromADeclarationIsScoredByTheCardsHeld(bool forGood)
    {
        Start(gameType.pointsrummy, seats: 4, players: 4);
        var (winner, leaver) = PlayToDeclaration();
        // The record is made before the player goes and is later compared with the winner's copy.
        var held = Board.AsItStands(leaver);
        // With everyone else submitted, the absent hand is the only one still open.
        foreach (var phone in phones.Except([phones[leaver], phones[winner]])) phone.Tap("Submit");
        World.Run(1);
        if (forGood) phones[leaver].Session.Abandon("the player left");
        else phones[leaver].Network.Drop(seconds: 100);
        // The wait is well short of the 100 seconds offline, so the score cannot come from the
        // player returning.
        phones[winner].WaitFor("Play again", atMost: 22);
        World.Run(1);

        // The winner's board is read, as the leaver may be seat 0 and its copy out of date.
        var line = ResultLine.Of(Table(winner).Board, []).Single(line => line.Seat == leaver);
        Assert.Equal((Verdict.LOST, held.Score, $"{held}"), (line.Verdict, line.Points, $"{Table(winner).Board.RecordOf(leaver)}"));
        Assert.Equal(Table(winner).Board.winningAmount, Reports(winner).Single().Amount);
        // A phone that is still cut off has not been asked for its report.
        if (forGood) Assert.Equal(held.Score, Reports(leaver).Single().Score);
    }

    /// <summary>
    /// One person sits with five bots and throws away each card just picked, so the dealt hand
    /// never improves and a bot has to finish.
    /// </summary>
    [Fact]
    public void ABotDeclaresAgainstAPlayerWhoOnlyPassesCardsOn()
    {
        Start(gameType.pointsrummy, seats: 6, players: 1);
        while (Board.Phase != RummyPhase.Declaring)
        {
            Pick(0);
            Drag(0, Table(0).Hand.Picked!, Screen(0).Centre.DiscardArea.WorldPosition);
            // Stops either at a declaration or when the turn has come round to seat 0, ready for
            // another pick.
            World.RunUntil(() => Board is { Phase: RummyPhase.Declaring } or { Turn_No: 0, Phase: RummyPhase.ToPick });
        }

        phones[0].WaitFor("You Lost!", atMost: 24);
        World.Run(1);
        var winner = ResultLine.Of(Board, []).Single(line => line.Verdict == Verdict.WON);
        Assert.Equal((true, 0), (Table(0).Seats[winner.Seat].IsBot, winner.Points));
        // Nothing is submitted by hand, so the groups as they lie decide what is paid.
        Assert.Equal(1000 - Table(0).Hand.Points * 0.1m, Account(0).Balance);
    }

    /// <summary>
    /// The loser is shown out first and the winner paid afterwards, so the balance is awaited, not
    /// read at once.
    /// </summary>
    [Fact]
    public void ThePoolGoesToTheLastPlayerUnderTheLimitAndTheOtherIsShownOut()
    {
        Start(gameType.poolrummy, seats: 2, players: 2);
        driver.PlayUntil(phones, () => Board.Phase == RummyPhase.Over);
        var winner = Board.Winners.Single();
        // With two seats, 1 - winner is the other one.
        phones[1 - winner].WaitFor("You have lost the previous game!", atMost: 2);
        World.Run(2);
        Assert.Empty(phones[1 - winner].Shown<RummyScreen>());
        // The table is paid once the loser, who reports nothing, has left it.
        World.RunUntil(() => Account(winner).Balance == 1010, atMost: 6);
        Assert.Empty(Reports(1 - winner));
    }

    [Fact]
    public void AWalkoverBetweenTwoDealsPaysThePotOnce()
    {
        Start(gameType.rummydeals, seats: 2, players: 2);
        // Settled is the pause between two deals, when a player can leave without a hand in play.
        driver.PlayUntil(phones, () => Board.Phase == RummyPhase.Settled);
        phones[1].Tap("Leave");
        phones[1].Tap("Yes");
        phones[0].WaitFor("Congratulations! You Won ₹20");
        // Ten more seconds give a second payment time to appear, if there were one.
        World.Run(10);
        // The pot of 20 holds two stakes of 10, so the winner ends 10 up and the leaver 10 down,
        // with one report sent.
        Assert.Equal((1010, 990, 1), (Account(0).Balance, Account(1).Balance, Reports(0).Count));
        phones[0].Tap("Lobby");
        World.RunUntil(() => phones[0].IsBackHome, 6);
    }

    /// <summary>
    /// The connection is lost between deals and comes back after the second has begun, so the phone
    /// must learn the new cards and the old totals.
    /// </summary>
    [Fact]
    public void APlayerWhoMissesTheSecondDealRejoinsItInFull()
    {
        Start(gameType.rummydeals, seats: 4, players: 2);
        driver.PlayUntil(phones, () => Board.Phase == RummyPhase.Settled);
        phones[1].Network.Drop(seconds: 14);
        // CanAct alone could be true on the old deal, so the deal number is awaited as well.
        World.RunUntil(() => Table(1) is { CanAct: true, Board.DealNo: 2 }, atMost: 20);
        Assert.Equal(driver.State(phones[0]), driver.State(phones[1]));
        Assert.Null(driver.Flaw(phones[1]));
        // Equal states might both lack the first deal; a total above zero proves that its points
        // were carried over.
        Assert.Contains(Table(1).Board.PlayerdetailsVar, player => player.Deal_Total > 0);
    }

    /// <summary>
    /// Leaving before the first pick costs 20 points and after it 40, so 1000 becomes 998 or 996.
    /// </summary>
    [Theory]
    [InlineData("the relay stays away", false, 20)]
    [InlineData("the relay stays away", true, 40)]
    [InlineData("the app is closed", false, 20)]
    [InlineData("the app is closed", true, 40)]
    public void APointsGameThatCannotBeRejoinedCostsWhatADropWouldThenAndNotTheWholeStake(string trouble, bool picks,
        int points)
    {
        Start(gameType.pointsrummy, seats: 2, players: 1);
        if (picks) Pick(0);

        // Longer than the device waits for the relay, and back in time to report the loss.
        if (trouble == "the relay stays away") phones[0].Network.Drop(seconds: 21);
        else phones[0].Restart();
        phones[0].WaitFor(NetworkRunnerHandler.LostGame, atMost: 25);
        // The loss is shown before the report is settled, so both get a little more time.
        World.Run(3);
        Assert.Equal((points, 1000 - points * 0.1m), (Reports(0).Single().Score, Account(0).Balance));
    }

    [Fact]
    public void AnAppClosedDuringADeclarationAndNotLetBackPaysItsHandAsTheOthersScoreIt()
    {
        Start(gameType.pointsrummy, seats: 2, players: 2);
        var (winner, loser) = PlayToDeclaration();
        // Taken from the winner's board, since the loser has to pay what the others score.
        var score = Table(winner).Board.AsItStands(loser).Score;
        // Guards the test itself: if the two values were equal, the last check could not tell the
        // hand's score from the penalty.
        Assert.NotEqual(Board.PlayerdetailsVar[loser].DropPenalty, score);

        // Every frame at the winner's phone becomes null, so that phone cannot let the restarted
        // one back in.
        phones[winner].Network.Tamper = _ => null;
        phones[loser].Restart();
        phones[loser].WaitFor(NetworkRunnerHandler.LostGame, atMost: 30);
        World.Run(3);
        Assert.Equal((score, score * 0.1m), (Reports(loser).Single().Score, Reports(loser).Single().Amount));
    }

    /// <summary>
    /// Logging out also closes the table, and the home screen must not take the place of the login.
    /// </summary>
    [Fact]
    public void ALogoutAtATableEndsOnTheLoginScreenAndNotAtHome()
    {
        Start(gameType.pointsrummy, seats: 2, players: 2);
        phones[0].Get<AuthenticationManager>().OnLogOutBtnClicked();
        phones[0].WaitFor("You have been logged out.");
        World.Run(1);
        Assert.Empty(phones[0].Shown<RummyScreen>());
        Assert.False(phones[0].IsHome);
    }

    [Fact]
    public void MessagesOutOfTurnOrAboutCardsNotHeldChangeNothing()
    {
        Start(gameType.poolrummy, seats: 2, players: 2);
        Pick(0);
        // The state is recorded after the legal pick. The card belongs to seat 1 and has no equal
        // in seat 0's hand, so naming it is wrong for seat 0.
        var (before, others) = (driver.State(phones[0]), Board.PlayerdetailsVar[1].Cards.Except(Board.Mover.Cards).First());
        phones[0].Device.Enter();
        // Seat 0 has the turn but tries a card it lacks, a second pick, and the removal of
        // somebody else.
        RoomPlayer.Local.Rpc_DropCardToOpen($"{others.Value}", $"{others.Suit}");
        RoomPlayer.Local.Rpc_PickCard(0, "deck");
        RoomPlayer.Local.Rpc_RummyRemovePlayer(1, 0);
        phones[1].Device.Enter();
        // Seat 1 declares and moves the turn although it is not its turn.
        RoomPlayer.Local.Rpc_DeclareRpc(1, $"{others.Value}", $"{others.Suit}", "");
        RoomPlayer.Local.Rpc_RummyTurnChange(0, true);
        // Gives the messages time to arrive; comparing sooner would prove nothing.
        World.Run(2);
        Assert.All(phones, phone => Assert.Equal(before, driver.State(phone)));
    }

    [Theory]
    [InlineData("a hand that is no show")]
    [InlineData("a bot's discard that is not its own")]
    [InlineData("a snapshot that deals the rejoiner another card")]
    public void WhatTheTableDoesNotAllowIsRefused(string forgery)
    {
        // The snapshot case needs a person in seat 2 to rejoin, while the others use bots for the
        // remaining seats.
        Start(gameType.pointsrummy, seats: 4, players: forgery.Contains("snapshot") ? 4 : 1);
        if (forgery == "a hand that is no show")
        {
            Pick(0);
            var final = Board.Mover.Cards[0];
            // One card is the final discard and the other 13 are cut into threes as they come,
            // which leaves four groups of three and a single card.
            var groups = string.Join('_', Board.Mover.Cards.Skip(1).Chunk(3).Select(group => string.Join(',', group)));
            // Sent once without the groups and once with them, so both argument lists are covered.
            foreach (var args in new object[][] { [0, $"{final.Value}", $"{final.Suit}"], [0, $"{final.Value}", $"{final.Suit}", groups] })
            {
                // Injected as a relay frame, which bypasses the sending method and allows the
                // shorter argument list.
                phones[0].Network.Inject(RelayWire.Write(new RelayRequest.Call("Rpc_DeclareRpc", 0, args)));
            }

            World.Run(1);
            // Still waiting for a discard means that neither declaration was accepted.
            Assert.Equal(RummyPhase.ToDiscard, Board.Phase);
        }
        else if (forgery == "a bot's discard that is not its own")
        {
            Pick(0);
            Drag(0, Table(0).Hand.Picked!, Screen(0).Centre.DiscardArea.WorldPosition);
            // The bot must have picked, because its proper discard is worked out from the hand
            // with that card in it.
            World.RunUntil(() => Board is { Turn_No: 1, Phase: RummyPhase.ToDiscard });
            // This is the choice the table computes itself, and the one that must end up on the
            // pile.
            var (model, own) = (Board.Mover.Model, Board.BotsMove.Card.Card);
            var other = model.Cards.First(card => card.Card != own);
            var inRun = !model.Loose.Contains(other);
            var lists = inRun ? model.sequenceCardClasses : model.aICards;
            // The message names a list and a place in it, so the card's true position is looked
            // up; the forgery then differs only in the choice of card.
            var ii = lists.FindIndex(list => list.Contains(other));
            phones[0].Device.Enter();
            RoomPlayer.Local.Rpc_BotMoveCard(
                $"{other.Rank}", $"{other.suit}", ii, lists[ii].IndexOf(other), inRun ? "seq" : "cardai", false);
            World.RunUntil(() => Board.Turn_No != 1);
            Assert.Equal(own, Board.OpenPile[^1]);
        }
        else
        {
            // ToList keeps a copy of the hand from before the rejoin.
            var (rejoiner, before) = (phones[2], Board.PlayerdetailsVar[2].Cards.ToList());
            // Alters just the hands in the snapshot call from seat 0 and passes other frames on
            // unchanged.
            rejoiner.Network.Tamper = frame =>
                RelayWire.Read<RelayNotice>(frame) is RelayNotice.Called { Name: "Rpc_Rummy_ReciveData_OnDropPlayer" } call
                    && call.Sender == 0 && call.Args[3] is string hands
                    ? RelayWire.Write(call with { Args = [.. call.Args[..3], Swapped(hands), .. call.Args[4..]] })
                    : frame;
            // A short break is enough to make the phone rejoin and ask for the state.
            rejoiner.Network.Drop(seconds: 1);
            World.RunUntil(() => Table(2).CanAct && rejoiner.Network.IsUpToDate, atMost: 20);
            // The player must come back to the true hand, and the next check demands the same
            // state as on an untouched phone.
            Assert.True(Table(2).Board.PlayerdetailsVar[2].Cards.Are(before));
            Assert.Equal(driver.State(phones[0]), driver.State(rejoiner));
        }

        // The first card of seat 2 changes places with the first of seat 0.
        static string Swapped(string hands)
        {
            var pieces = hands.Split('-');
            // Hands are split by "-" and cards by ",", and the limit of 2 parts the first card
            // from the rest. "a,b" at seat 0 and "y,z" at seat 2 become "y,b" and "a,z", so no
            // card is added or lost.
            var (mine, theirs) = (pieces[2].Split(',', 2), pieces[0].Split(',', 2));
            (pieces[2], pieces[0]) = ($"{theirs[0]},{mine[1]}", $"{mine[0]},{theirs[1]}");
            return string.Join('-', pieces);
        }
    }

    [Fact]
    public void TheNextDevicePlaysForAPlayerWhoseDeviceStaysSilent()
    {
        Start(gameType.pointsrummy, seats: 2, players: 2);
        // Silenced just after the start, so the turn of seat 0 has to be timed and ended by seat
        // 1's phone.
        phones[0].Network.Muted = true;
        var began = World.Now;
        phones[1].WaitFor("Asha is using bonus time", atMost: 50);
        // The other phone must neither step in early nor wait without end.
        Assert.InRange(World.Now - began, 40, 47);
        World.RunUntil(() => Table(1).Board.Phase == RummyPhase.Over, atMost: 100);
        // Read on seat 1, whose phone carried the game to its end.
        Assert.Equal([1], Table(1).Board.Winners);
    }

    [Fact]
    public void A_changed_host_that_deals_itself_the_spades_and_names_the_wild_rank_gets_the_deal_of_the_relays_draw()
    {
        // Gathered without Start, because the forged call and the rigged draw must be in place
        // before the cards are dealt.
        phones = World.Gather(World.Table(gameType.pointsrummy, 2), 2);
        var stacked = RummyDeck.Pack(2).OrderBy(card => card.Suit).Take(RummyDeck.Size(2));
        // Replaces the arguments of the host's shuffle call with the stacked pack and five as the
        // wild rank.
        phones[0].Network.Forge(nameof(RoomPlayer.Rpc_RummyshuffleRpc), DeckText.Write(stacked), 5);

        // A draw of tens as the wild rank that deals the pack in its own order, clubs and diamonds first.
        World.Rig(nameof(RoomPlayer.Rpc_RummyshuffleRpc), Draws.Rummy(2, Value.Ten, []));
        World.RunUntil(() => phones.All(phone => phone.Shown<TableScreen>().Any()));
        // The boards can be filled at different moments, so the test waits until seat 0 has cards
        // on both.
        World.RunUntil(() => phones.TrueForAll(phone => driver.TableOf(phone).Board.PlayerdetailsVar[0].Cards.Count > 0));
        // Both copies must show the ten and the drawn order, the changed host's own copy included.
        foreach (var board in new[] { Table(0).Board, Table(1).Board })
        {
            Assert.Equal(Value.Ten, board.jake);
            Assert.All(board.PlayerdetailsVar[0].Cards, card => Assert.Contains(card.Suit, new[] { Suit.C, Suit.D }));
        }
    }

    void Start(gameType game, int seats, int players)
    {
        // Can be called once per test before any helper that takes a seat.
        phones = World.StartTable(World.Table(game, seats), players);
        // Seat 0 opens the first deal, so its message shows that cards are dealt and moves are
        // possible.
        phones[0].WaitFor("Your turn!");
        World.Run(0.2f);
    }

    RummyManager Table(int seat) => driver.TableOf(phones[seat]);

    RummyScreen Screen(int seat) => RummyDriver.ScreenOf(phones[seat]);

    AccountAudit Account(int seat) => World.Services.Audit.Account(phones[seat].Mobile);

    /// <summary>
    /// Looks at the first entry alone and fails if the account has not joined a table.
    /// </summary>
    IReadOnlyList<ReportAudit> Reports(int seat) => Account(seat).Entries[0].Reports;

    void Pick(int seat)
    {
        // Takes from the closed stock, never from the open pile, and only works while the seat may
        // pick.
        phones[seat].Tap(Screen(seat).Centre.Stock.Top!);
        World.Run(1);
    }

    void Drag(int seat, Card2 card, Vector2 to)
    {
        RummyDriver.Drag(phones[seat], card, to);
        // Lets the dropped card settle and its message go out before the caller looks at the
        // result.
        World.Run(0.5f);
    }

    /// <summary>Drags the first card to the last group; true if it stays there.</summary>
    [Fact]
    public void AnAbsentHandIsScoredNoEarlierThanTheCountdownAllowsSoItsPlayerMayStillComeBackAndSubmit()
    {
        Start(gameType.pointsrummy, seats: 4, players: 3);
        var (winner, _) = PlayToDeclaration();
        // Picks a seat that is neither the declarer nor seat 0, whose phone is needed to send the
        // early score.
        var away = winner == 1 ? 2 : 1;
        phones[away].Network.Drop(seconds: 6);
        // The score is sent only after seat 0 has noticed the absence, as for a player who is
        // really away.
        World.RunUntil(() => !Table(0).IsPresent(away), 8);

        // The host sends the hand as it stands at once, long before the countdown is over.
        phones[0].Device.Enter();
        RoomPlayer.Local.Rpc_RummyRemovePlayer(away, Board.AsItStands(away).Score);
        World.RunUntil(() => Table(away).CanAct && Table(away).Board.Phase == RummyPhase.Declaring, 12);
        // No phone may hold a record yet, or the returning player's own submission would come too
        // late.
        Assert.All(phones, phone => Assert.Null(driver.TableOf(phone).Board.RecordOf(away)));

        // Built before the tap from the groups on the returned phone, so the final record can be
        // matched in full.
        var submitted = new DeclarationRecord(away, Table(away).Hand.Groups, IsDeclarer: false);
        phones[away].Tap("Submit");
        World.Run(2);
        Assert.All(phones, phone => Assert.Equal($"{submitted}", $"{driver.TableOf(phone).Board.RecordOf(away)}"));
    }

    bool TryRegroup(int seat)
    {
        var hand = Table(seat).Hand;
        var card = hand.Cards.First();
        // PlaceOf gives the spot of the last group. The hand needs at least two groups, or the
        // first card would already be in the last.
        Drag(seat, card, Screen(seat).HandView.PlaceOf(hand.Groups.Count - 1));
        return hand.Groups[^1].Cards.Contains(card);
    }

    (int Declarer, int Next) PlayToDeclaration()
    {
        driver.PlayUntil(phones, () => Board.Phase == RummyPhase.Declaring);
        // Lets the declaration reach the other phones before their hands are read.
        World.Run(3);
        // The remainder wraps round: with four phones, a declaration by seat 3 is followed by seat
        // 0.
        return (Board.Turn_No, (Board.Turn_No + 1) % phones.Count);
    }
}
