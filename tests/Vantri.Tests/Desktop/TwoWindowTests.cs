/*
 * Plays a match between two real windows, while a headless twin of each player supplies the places
 * to click and the nodes to compare with. Steps up to the table are taken on both sides: the twin
 * takes them directly, the window by clicks repeated until it shows what the twin shows. Sign-up
 * comes first, then the lobby, the waiting room and the game. The balances are checked while the
 * game is unfinished, and last the window that holds the services is closed.
 */
using Vantri.Harness;
using Vantri.Ludo;
using Vantri.Protocol;
using Vantri.Session;
using Vantri.Stage;

namespace Vantri.Tests;

/// <summary>
/// Two real windows at one table, over real sockets. Headless twins tell where things are and how they should look.
/// </summary>
[Collection<RealTime>]
public sealed class TwoWindowTests : AppTest
{
    static readonly TableEntry Entry = World.Table(gameType.t_ludo, 2);

    [Fact]
    public void Two_players_sign_up_pay_and_take_turns_and_one_outlives_the_services()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs Xvfb and xdotool.");
        using var desktop = new RealDesktop();
        // ToList runs the query once; left lazy, each later loop would open and sign up new
        // windows.
        var players = World.Names.Take(2).Select(name =>
        {
            var (window, twin) = (desktop.Open(name), World.AddPhone(name));
            desktop.SignUp(window, twin);
            return (Window: window, Twin: twin);
        }).ToList();

        foreach (var (window, twin) in players)
        {
            var tile = twin.Button(Entry.Game.Title)!;
            twin.Tap(tile);
            window.ClickUntil(tile.WorldPosition, () => window.Shows(PlayButton(twin)));
        }

        foreach (var (window, twin) in players) Enter(window, twin);
        World.RunUntil(() => players.All(player => player.Twin.Shown<PawnView>().Any()));
        foreach (var (window, twin) in players) window.WaitUntil(() => Scores(twin).All(window.Shows));

        // Both scores leave 0 in both windows only when each has rolled and moved, and the other has heard of it.
        Patiently.Until(() =>
        {
            foreach (var (window, twin) in players) window.PlayLudo(twin);
            return players.All(player => !Scores(player.Twin).Any(player.Window.Shows));
        });

        foreach (var (_, twin) in players)
        {
            var backend = desktop.Caller(twin.Mobile);
            backend.Resend();
            // The starting balance of 1000 less the entry fee of 6 leaves 994, with no prize paid
            // yet.
            Assert.Equal("994", backend.Verify(backend.LatestCode()).data.wallet_balance);
            Assert.Equal(GameNames.TimerLudo, backend.Get<GameHistory>("game_history").data.game_detail.Single().game_type);
        }

        // The first window holds the services. The second starts them again and finds its game gone.
        var (survivor, itsTwin) = players[1];
        players[0].Window.Close();
        // Closing the real window does not end the twin's game, so the twin is told of the loss
        // and then has the same dialog to compare with.
        itsTwin.Session.LoseGame("the services started again");
        World.Run(3);
        var ok = itsTwin.Button("OK")!;
        survivor.WaitUntil(() => survivor.Shows(ok.Parent!.Parent!));
        itsTwin.Tap(ok);
        survivor.ClickUntil(ok.WorldPosition, () => survivor.Shows(PlayButton(itsTwin)));
        Enter(survivor, itsTwin);
        Assert.DoesNotContain("fail:", players[0].Window.Log + survivor.Log);
    }

    static Button PlayButton(Phone twin) => twin.Shown<TableRow>().Single(row => row.Entry == Entry).Play;

    /// <summary>
    /// These are the twin's labels that read 0. A window stops showing one of them once its own
    /// score there has changed.
    /// </summary>
    static List<Label> Scores(Phone twin) =>
        [.. twin.Shown<BoardView>().Single().Descendants().OfType<Label>().Where(label => label.Text == "0")];

    static void Enter(RealWindow window, Phone twin)
    {
        // The button's place is read before the twin enters, as the twin shows the waiting room
        // afterwards.
        var play = PlayButton(twin).WorldPosition;
        twin.Enter(Entry);
        var banner = twin.Shown<WaitingRoom>().Single().Children[0];
        window.ClickUntil(play, () => window.Shows(banner));
    }
}
