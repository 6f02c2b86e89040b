using Vantri.Lobby;

namespace Vantri.App;

/// <summary>Makes a device's managers and wires them together. The only place that knows all of them.</summary>
static class Startup
{
    public static void Launch()
    {
        _ = new SoundManager();
        _ = new UiHandler();
    }
}
