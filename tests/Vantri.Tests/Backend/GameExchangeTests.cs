/*
 * Checks how paying for a game and reporting a win move the wallet, including when replies are
 * refused, late, lost or still pending. The constructor seats one player alone at a Call Break
 * table with a fee of 10, and the tests share that room name. Enter sends the entry and notes in
 * calls which callback ran and what the balance was then. Expected balances start from 1000, so a
 * paid entry leaves 990.
 */
using Vantri.Protocol;
using Vantri.Backend;
using Vantri.Harness;
using Vantri.Lobby;

namespace Vantri.Tests;

/// <summary>The game entry and the win report.</summary>
public sealed class GameExchangeTests : AppTest
{
    readonly Phone phone;
    readonly List<string> calls = [];
    readonly string room;

    public GameExchangeTests()
    {
        phone = World.AddPlayer("Asha");
        World.Run(2);
        room = phone.SeatAlone(TableCatalogue.Find(GameNames.CallBreak, 4, 10)!);
    }

    decimal Balance => phone.Get<UiHandler>().Balance;

    [Fact]
    public void An_entry_starts_the_game_before_the_wallet_changes_and_a_win_pays()
    {
        Enter();
        World.Run(0.2f);
        // The balance is read inside the callback, so 1000 here and 990 below prove that the game
        // starts before the wallet is updated.
        Assert.Equal(["Easy at 1000"], calls);
        Assert.Equal(990, Balance);

        // A third of 20 goes over the wire as 6.666667, while the wallet shows 990 + 6.67 =
        // 996.67.
        ApiHandler.inst.WinGameApi(GameNames.CallBreak, 1, 7, 20m / 3, "win", room);
        phone.WaitFor("₹996.67");
        Assert.Equal([$$"""{"game_type":"Call Break","no_player":"4","entry_fee":"10","room_name":"{{room}}"}"""],
            Sent(phone, "add_game"));
        Assert.Equal(
            [$$"""{"game_type":"Call Break","rank":"1","score":"7","result":"win","win_amount":"6.666667","room_name":"{{room}}"}"""],
            Sent(phone, "win_game"));
    }

    [Theory]
    [InlineData("""{"code":0,"message":"Too poor"}""", 0, "Too poor", true)]
    [InlineData("""{"message":"No code"}""", 0, "No code", true)]
    [InlineData(null, 0, "Connection Error", true)]
    [InlineData("""{"code":1}""", 16, "Connection Error", true)]
    [InlineData("""{"code":-1}""", 0, "You have been logged out.", false)]
    public void An_entry_that_is_not_accepted_starts_nothing(string? reply, float delay, string toast, bool staysSignedIn)
    {
        Answer(phone, "add_game", reply);
        phone.Network.ReplyDelay = _ => delay;
        Enter();
        // The reply that takes 16 seconds must be given up within 15.2, before it could arrive.
        phone.WaitFor(toast, 15.2f);
        World.Run(5);

        // Code -1 ends the session, and then neither callback runs.
        Assert.Equal(staysSignedIn ? ["refused"] : [], calls);
        Assert.Equal((staysSignedIn, 1000), (phone.IsHome, Balance));
    }

    [Theory]
    [InlineData(20, false)]
    [InlineData(0, true)]
    public void A_fee_shows_in_the_wallet_even_if_the_reply_is_late_or_lost(float delay, bool lost)
    {
        phone.Network.ReplyDelay = request => Is(request, "add_game") ? delay : 0;
        // The services really handle the entry and take the fee; just the body of their answer is
        // thrown away. Returning null lets a request take its normal way.
        phone.Network.Intercept = request =>
            lost && Is(request, "add_game") ? World.Services.Handle(request) with { Body = [] } : null;
        Enter();
        World.Run(delay + 1);

        // The app treats the entry as refused although the fee was taken, so the wallet has to
        // learn of the 990 by another way than this reply.
        Assert.Equal(["refused"], calls);
        Assert.Equal(990, Balance);
    }

    [Fact]
    public void The_account_screen_brings_the_wallet_up_to_date()
    {
        // Posted past AddGamepi, so the app's own entry handling does not touch the wallet and
        // opening the account screen has to fetch the new balance.
        phone.Caller().Post<PlayerInfo>("add_game",
            ("game_type", GameNames.CallBreak), ("no_player", 4), ("entry_fee", 10), ("room_name", room));
        phone.TapThrough("Account");

        Assert.Equal(990, Balance);
    }

    /// <summary>
    /// Unlike an entry, a win report answered with -1 does not log the player out.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_refused_win_report_shows_nothing(int code)
    {
        Answer(phone, "win_game", $$"""{"code":{{code}},"message":"No"}""");
        ApiHandler.inst.WinGameApi(GameNames.CallBreak, 1, 0, 32, "win", room);
        World.Run(0.5f);

        Assert.Empty(Toasts(phone));
        Assert.Equal((true, 1000), (phone.IsHome, Balance));
    }

    [Fact]
    public void A_report_that_its_table_has_not_settled_is_sent_again_until_it_has()
    {
        Enter();
        World.Run(0.2f);
        var waiting = 2;
        // The name is tested first, so other requests do not use up the counter. Reports one and
        // two are answered as pending and the third reaches the services, which pay 990 + 32 =
        // 1022.
        phone.Network.Intercept = request => Is(request, "win_game") && waiting-- > 0
            ? Network.Enciphered(new PlayerInfo { code = 1, type = Settlement.Pending, data = new() { wallet_balance = "990" } })
            : null;
        var settled = new List<(decimal, string)>();
        ApiHandler.inst.WinGameApi(GameNames.CallBreak, 1, 0, 32, "win", room, settled: (rupees, reply) => settled.Add((rupees, reply.type)));
        World.Run(9);
        Assert.Empty(settled);

        World.Run(2);
        Assert.Equal([(32m, Settlement.Paid)], settled);
        Assert.Equal((3, 1022m), (Sent(phone, "win_game").Count, Balance));
    }

    void Enter() => phone.Get<ApiHandler>()
        .AddGamepi(GameNames.CallBreak, 4, 10, room, reply => calls.Add($"{reply.type} at {Balance}"), () => calls.Add("refused"));
}
