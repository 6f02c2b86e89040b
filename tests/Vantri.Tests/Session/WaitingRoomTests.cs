/*
 * Follows simulated phones from choosing a table to the start of the game, checking what their
 * screens show and what they send to the services. World.Gather seats players at one table, and
 * World.Run or RunUntil then moves the shared time, so a test can stop just before and just after
 * a deadline. Some tests inject raw relay requests into a phone's network to say things the app
 * would not say itself. Payment is read from the add_game requests: a player who leaves before the
 * start must have sent none.
 */
using Vantri.Harness;
using Vantri.Lobby;
using Vantri.Ludo;
using Vantri.Protocol;
using Vantri.Session;
using Vantri.Stage;
using static Vantri.Session.NetworkRunnerHandler;

namespace Vantri.Tests;

/// <summary>From a tap on a table to its paid start.</summary>
public sealed class WaitingRoomTests : AppTest
{
    static readonly TableEntry FourSeats = World.Table(gameType.t_ludo, 4), TwoSeats = World.Table(gameType.t_ludo, 2);

    [Theory]
    [InlineData("http://127.0.0.1:8765/leak?victim=ip", false)]
    [InlineData("http://services.test/pictures/none.png", true)]
    public void A_seat_shows_a_plain_name_and_fetches_its_picture_only_from_the_services(string url, bool fetched)
    {
        var peer = World.Gather(TwoSeats, players: 1)[0];
        // The name carries a right-to-left override and a zero-width space. Both must be gone from
        // the label, while the letters keep their stored order.
        foreach (var (field, value) in new[] { ("Username", "\u202EahsA\u200B"), ("playerUrl", url) })
        {
            peer.Network.Inject(RelayWire.Write(new RelayRequest.SetField(0, field, value)));
        }

        World.Run(1);
        var other = World.AddPlayer("Ravi");
        other.Enter(TwoSeats);
        World.RunUntil(() => other.Sees("ahsA"));
        // Gives a picture request time to go out, so that finding none means it was refused and
        // not merely late.
        World.Run(2);
        // Compares the whole text, so a label that still holds an invisible character fails.
        Assert.Contains(other.Shown<Label>(), label => label.Text == "ahsA");
        Assert.Equal(fetched, other.Network.Requests.Exists(request => request.Url.AbsoluteUri == new Uri(url).AbsoluteUri));
    }

    [Fact]
    public void Bots_come_at_30_and_three_seconds_later_every_player_pays()
    {
        var phones = World.Gather(FourSeats, players: 2);
        // Half a second before the bots are due. The countdown runs from 60, and the 30.5 seconds
        // left show as 31.
        World.Run(29.5f);
        Assert.All(phones,
            phone => Assert.True(phone.Sees("Asha") && phone.Sees("Ravi") && phone.Sees("Searching opponents 31")));
        Assert.Empty(phones[1].Get<LudoBotManager>().botPlayers);

        World.Run(1);
        Assert.Equal([2, 3], phones[1].Get<LudoBotManager>().botPlayers.Select(bot => bot.botId));
        // Both phones must hold the same bots, or their tables would differ.
        Assert.Equal(phones[0].Get<LudoBotManager>().botPlayers, phones[1].Get<LudoBotManager>().botPlayers);
        // 33 seconds in, the table is full but nobody has paid. The payment falls within the next
        // half second.
        World.Run(2.5f);
        Assert.All(phones, phone => Assert.True(phone.Sees("The table is full. Get ready!") && !phone.Sees("Searching")));
        Assert.Empty(Sent(phones[0], "add_game"));

        World.Run(0.5f);
        Assert.All(phones, phone =>
        {
            var room = phone.Session.networkRunner.Admission!.Session;
            // Comparing with a list of one also rules out a second payment.
            Assert.Equal([$$"""{"game_type":"Timer Ludo","no_player":"4","entry_fee":"3","room_name":"{{room}}"}"""],
                Sent(phone, "add_game"));
            Assert.Equal(997, phone.Get<UiHandler>().Balance);
        });
    }

    [Theory]
    [InlineData(5)]
    [InlineData(31.5f)]
    public void When_the_master_leaves_the_next_one_starts_and_a_bot_takes_the_hole(float leavesAt)
    {
        var phones = World.Gather(FourSeats, players: 3);
        World.Run(leavesAt);
        // Long enough that the master is not back before the game begins.
        phones[0].Network.Drop(seconds: 100);
        World.RunUntil(() => phones[1..].All(phone => phone.Shown<LudoScreen>().Any()));

        var tables = phones[1..]
            .ConvertAll(phone => phone.Get<LudoManager>().Seats.Select(seat => (seat.IsBot, seat.Name)).ToList());
        // Seat 0 is the hole the master left and seat 3 was never taken; the people keep seats 1
        // and 2.
        Assert.Equal([true, false, false, true], tables[0].Select(seat => seat.IsBot));
        Assert.Equal(tables[0], tables[1]);
        Assert.Empty(Sent(phones[0], "add_game"));
    }

    [Theory]
    [InlineData("""{"boyBotNameList":[null,null],"girlBotNameList":["A_0","B_1"]}""")]
    [InlineData("""{"boyBotNameList":null}""")]
    [InlineData("""{"boyBotNameList":["A_0","B_9"],"girlBotNameList":["A_0","B_1"]}""")]
    public void A_roster_that_cannot_name_the_bots_is_dropped(string json)
    {
        var phones = World.Gather(TwoSeats, players: 2);
        // Goes out under seat 0 without passing through the app's own making of a roster, so the
        // check on arrival has to catch it.
        phones[0].Network.Inject(Protocol.RelayWire.Write(new Protocol.RelayRequest.Call("RPC_SendDataOfBot", 0, [json])));
        World.Run(0.3f);
        Assert.Single(World.Journal.Lines, line => line.Contains("Dropped RPC_SendDataOfBot"));
    }

    [Fact]
    public void Whoever_loses_the_race_for_the_last_seat_searches_again()
    {
        var first = World.Gather(TwoSeats, players: 1)[0];
        var (quick, slow) = (World.AddPlayer("Quick"), World.AddPlayer("Slow"));
        foreach (var phone in new[] { quick, slow }) phone.Tap("Timer Ludo");
        // Both enter before the world runs again, so both set out for the one free seat.
        foreach (var phone in new[] { quick, slow }) Assert.True(phone.TryEnter(TwoSeats));
        // A second start during the search must change nothing: the entry checked below is still
        // the table for two.
        slow.Session.Start_Game(FourSeats);

        slow.WaitFor("Searching opponents 59");
        Assert.Equal(TwoSeats, slow.Session.Entry);
        // One session holds the first player and the quick one, the other the slow one, waiting
        // alone with a fresh countdown.
        Assert.Equal(2, World.Relay.SessionCount);
        Assert.Equal(first.Session.networkRunner.Admission!.Session, quick.Session.networkRunner.Admission!.Session);
    }

    [Theory]
    [InlineData("""{"code":0,"message":"Not enough money"}""", "Not enough money")]
    [InlineData(null, "Connection Error")]
    public void A_failed_entry_leads_back_to_the_lobby_and_the_others_play_on(string? reply, string toast)
    {
        var phones = World.Gather(TwoSeats, players: 2);
        // Set before time moves on, so the answer is in place when the phone pays. A null reply
        // stands for a failed connection.
        Answer(phones[0], "add_game", reply);
        phones[0].WaitFor(toast);
        World.RunUntil(() => phones[0].IsInLobby, atMost: 2);
        phones[1].WaitFor("You Won!");
    }

    [Theory]
    [InlineData(gameType.pointsrummy, 6, 40, "2.50", "You need ₹3 to play the game.")]
    [InlineData(gameType.rummydeals, 2, 50, "99", "You need ₹100 to play the game.")]
    [InlineData(gameType.poolrummy, 4, 25, "24.99", "You need ₹25 to play the game.")]
    [InlineData(gameType.Texas_Hold_Em, 3, 50, "49", "You need ₹50 to play the game.")]
    public void The_lobby_refuses_a_table_that_the_balance_does_not_cover(gameType game, int seats, int fee,
        string balance, string toast)
    {
        var phone = World.AddPlayer("Asha");
        phone.Get<UiHandler>().Set_Wallet_Money(balance);
        var entry = TableEntry.All.Single(entry => entry.Properties == new TableEntry(game, seats, fee).Properties);
        // Tries again at each step until one refusal coincides with the toast.
        World.RunUntil(() => !phone.TryEnter(entry) && Toasts(phone).Contains(toast), atMost: 5);
        Assert.Equal(Phases.Idle, phone.Session.Phase);
    }

    [Fact]
    public void Escape_leaves_the_waiting_room_unpaid_and_the_others_see_the_seat_empty()
    {
        var phones = World.Gather(FourSeats, players: 2);
        // The name has to be seen first, or its absence later would prove nothing.
        phones[0].WaitFor("Ravi");
        phones[1].Press(Key.Escape);
        World.RunUntil(() => phones[1].IsInLobby && !phones[0].Sees("Ravi"), atMost: 5);
        Assert.False(phones[1].Device.Store.Has("roomname"));
        Assert.Empty(Sent(phones[1], "add_game"));
    }

    [Theory]
    [InlineData(gameType.pointsrummy, true)]
    [InlineData(gameType.t_ludo, false)]
    [InlineData(gameType.Texas_Hold_Em, false)]
    public void The_way_back_from_a_Rummy_waiting_room_ends_at_home_and_from_the_others_on_their_list(gameType game,
        bool home)
    {
        var phone = World.Gather(World.Table(game, 2), players: 1)[0];
        phone.Press(Key.Escape);
        World.RunUntil(() => phone.IsInLobby, atMost: 5);
        // The phone is in the lobby in all three cases; only the page it lands on differs.
        Assert.Equal(home, phone.IsBackHome);
    }

    [Fact]
    public void The_fee_fixes_every_other_value_of_a_table()
    {
        // No two tables may share their properties, since the relay seats players together by
        // these alone.
        Assert.Equal(TableEntry.All.Count, TableEntry.All.Select(entry => entry.Properties).Distinct().Count());
        // 2 seats at 12 and 4 at 6 both make 24 and win 21. 4 at 10 make 40 and win 32, so the win
        // is not one fixed share for all games.
        Assert.Equal([21, 21, 32],
            new TableEntry[] { new(gameType.t_ludo, 2, 12), new(gameType.s_ludo, 4, 6), new(gameType.callbreak, 4, 10) }
            .Select(entry => entry.Win_Amount));
    }
}
