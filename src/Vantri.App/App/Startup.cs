using Vantri.Account;
using Vantri.Backend;
using Vantri.Lobby;

namespace Vantri.App;

/// <summary>Makes a device's managers and wires them together. The only place that knows all of them.</summary>
static class Startup
{
    public static void Launch()
    {
        _ = new SoundManager();
        var ui = new UiHandler();
        _ = new DailyRewardManager();
        var backend = new BackendClient();
        _ = new ApiHandler(backend);
        var account = new AuthenticationManager(backend, new Push_Notification(), new TextMessages(backend));
        ui.Start(account.AutoLogin);
    }
}
