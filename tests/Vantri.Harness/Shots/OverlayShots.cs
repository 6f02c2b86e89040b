/*
 * Brings up each overlay by calling the app directly, on one phone that has first had five seconds
 * to start.
 */
using Vantri.Lobby;

namespace Vantri.Harness;

/// <summary>The popup, the toasts and the loading and offline overlays.</summary>
sealed class OverlayShots : ShotScript
{
    protected override void Play()
    {
        using var world = new World();
        var phone = world.AddPhone();
        world.Run(5);

        phone.Get<UiHandler>().ShowPopup("You have lost the previous game!");
        world.Run(1);
        Shot(phone, "overlay-popup");
        phone.Tap("OK");

        // The same message is sent twice on purpose, beside another one at the bottom.
        Toast.Show("Please check your Internet Connection");
        Toast.Show("Please check your Internet Connection");
        Toast.Show("OTP sent on your registered mobile number.", Toast.Place.bottom);
        world.Run(0.5f);
        Shot(phone, "overlay-toasts");
        world.Run(1);

        phone.Get<UiHandler>().ShowLoadingPanel(1);
        world.Run(0.5f);
        Shot(phone, "overlay-loading");

        // The connection is away for 10 seconds, so 3 seconds in it is still lost.
        phone.Network.Drop(seconds: 10);
        world.Run(3);
        Shot(phone, "overlay-offline");
    }
}
