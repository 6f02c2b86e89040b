using Vantri.Harness;
using Vantri.Lobby;
using Vantri.Ludo;
using Vantri.Protocol;
using Vantri.Session;

namespace Vantri.Tests;

/// <summary>The way back into a running game, which all tables share.</summary>
public sealed class RejoinTests : AppTest
{
    const string Lost = "You have lost the previous game!";

    readonly LudoDriver driver = new();

    [Theory]
    [InlineData(gameType.t_ludo, false)]
    [InlineData(gameType.s_ludo, false)]
    [InlineData(gameType.s_ludo, true)]
    public void A_dropped_host_comes_back_to_the_same_table_even_if_the_first_player_asked_is_gone(gameType game,
        bool firstIsDeaf)
    {
        var phones = World.StartTable(World.Table(game, 4), players: 3);
        PlayFor(phones, 90);
        var before = driver.State(phones[0]);
        phones[0].Network.Drop(seconds: 12);
        PlayFor(phones[1..], 11);
        if (firstIsDeaf) phones[1].Network.Drop(seconds: 100, deviceNoticesIn: 30, relayNoticesIn: 30);

        World.RunUntil(
            () => new[] { phones[0], phones[2] }.All(phone => driver.TableOf(phone).CanAct && phone.Network.IsUpToDate), 15);
        Assert.NotEqual(before, driver.State(phones[0]));
        Assert.Equal(driver.State(phones[2]), driver.State(phones[0]));
        Assert.Null(driver.Flaw(phones[0]));
        Assert.False(phones[0].Get<UiHandler>().loadingCanvas.Active);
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
        Assert.Equal(before, play.State(phone));
        Assert.False(phone.Get<UiHandler>().loadingCanvas.Active);
        play.PlayUntil([phone], () => play.Result(phone) is not null, atMost: 900);
        Assert.Single(Sent(phone, "win_game"));
        Assert.False(phone.Sees(Lost));
    }

    [Theory]
    [InlineData(gameType.t_ludo)]
    [InlineData(gameType.pointsrummy)]
    public void An_app_started_again_while_its_table_runs_takes_its_seat_back(gameType game)
    {
        var play = GameDriver.For(game);
        var phones = World.StartTable(World.Table(game, 4), players: 2);
        var end = World.Now + 30;
        play.PlayUntil(phones, () => World.Now >= end);
        phones[0].Restart();

        World.RunUntil(() => phones.All(phone => play.TableOf(phone).CanAct && phone.Network.IsUpToDate), 30);
        Assert.Equal(play.State(phones[1]), play.State(phones[0]));
        Assert.NotEmpty(phones[0].Shown<TableScreen>());
        play.PlayUntil(phones, () => phones.All(phone => play.Result(phone) is not null), atMost: 900);
        Assert.Equal(play.Result(phones[1]), play.Result(phones[0]));
        Assert.Single(Sent(phones[0], "add_game"));
    }

    [Theory]
    [InlineData("the session is gone")]
    [InlineData("nobody answers")]
    [InlineData("the relay stays away")]
    public void A_game_that_cannot_be_got_back_ends_in_the_lobby_with_the_popup(string trouble)
    {
        var phones = World.StartTable(World.Table(gameType.t_ludo, 2), players: 2);
        PlayFor(phones, 10);
        phones[0].Network.Drop(seconds: trouble == "the relay stays away" ? 25 : 1);
        if (trouble == "the session is gone") phones[0].Device.Store.Set("roomname", "gone");
        if (trouble == "nobody answers") phones[1].Network.Tamper = _ => null;

        phones[0].WaitFor("The connection to the table was lost.", atMost: 21);
        Assert.NotEmpty(phones[0].Shown<LudoScreen>());
        phones[0].WaitFor(Lost, atMost: 2.1f);
        phones[0].Tap("OK");
        phones[0].Enter(World.Table(gameType.t_ludo, 2));
        phones[0].WaitFor("Searching opponents 59");
    }

    [Fact]
    public void A_snapshot_that_nobody_asked_for_changes_nothing()
    {
        var phones = World.StartTable(World.Table(gameType.t_ludo, 2), players: 2);
        World.Run(3);
        var forged = DataClass.Of(new UserBehaviours_Timer(2), 1, 0) with { allP_Scores = [0, 500, 0, 0] };
        phones[1].Network.Inject(
            RelayWire.Write(new RelayRequest.Call("RPC_ReciveData_OnDropPlayerTLudo", 1, [0, WireJson.Write(forged), 1])));
        World.Run(1);
        Assert.Equal(0, driver.TableOf(phones[0]).Board.Players[1].Score);
    }

    [Fact]
    public void A_forced_logout_takes_the_player_from_the_table()
    {
        var phones = World.StartTable(World.Table(gameType.t_ludo, 2), players: 2);
        phones[0].Get<Account.AuthenticationManager>().LogOutPlayer();
        phones[1].WaitFor("You Won!");
        World.RunUntil(() => phones[0].IsInLobby && phones[0].Button("Log in") is not null);
    }

    void PlayFor(List<Phone> phones, float seconds)
    {
        var end = World.Now + seconds;
        driver.PlayUntil(phones, () => World.Now >= end);
    }
}
