/*
 * Launch constructs the managers, maps game types to tables, and then joins the session to the
 * screens and the account. Managers record themselves when made, so results discarded here stay
 * reachable, as ApiHandler is through inst.
 */
using Vantri.Account;
using Vantri.Backend;
using Vantri.CallBreak;
using Vantri.Lobby;
using Vantri.Ludo;
using Vantri.Poker;
using Vantri.Rummy;
using Vantri.Session;

namespace Vantri.App;

/// <summary>Makes a device's managers and wires them together. The only place that knows all of them.</summary>
static class Startup
{
    public static void Launch()
    {
        _ = new SoundManager();
        var ui = new UiHandler();
        _ = new DailyRewardManager();
        _ = new AvatarRender();
        _ = new ProfilePhotoUploader();
        var backend = new BackendClient();
        _ = new ApiHandler(backend);
        var account = new AuthenticationManager(backend, new Push_Notification(), new TextMessages(backend));

        _ = new LudoBotManager();
        var tables = new Dictionary<gameType, ITable>();
        // Variants of one game share a single table object.
        tables[gameType.t_ludo] = tables[gameType.s_ludo] = new LudoManager();
        tables[gameType.Texas_Hold_Em] = new PokerManager();
        tables[gameType.Pot_Limit_Omaha] = new PLO_Poker();
        tables[gameType.Omaha_Hi_Lo] = new Hilo_Poker();
        tables[gameType.callbreak] = new CallBreak_Handler();
        tables[gameType.pointsrummy] = tables[gameType.poolrummy] = tables[gameType.rummydeals] = new RummyManager();

        // Both functions run later: the token is read when asked for, and a game type without an
        // entry above throws.
        var session = new NetworkRunnerHandler(game => tables[game], () => backend.Token.Value);
        TableLists.AddTo(ui, session.Start_Game);
        account.LoggedOut += session.LeaveAtLogout;
        account.ReachedHome += session.ReturnToTable;
        // Comes last, so that the session already listens when signing in raises ReachedHome.
        ui.Start(account.AutoLogin);
    }
}
