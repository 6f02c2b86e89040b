using Vantri.Harness;
using Vantri.Lobby;

namespace Vantri.Tests;

/// <summary>A test that starts with a new player on the home screen.</summary>
public abstract class LobbyTest : AppTest
{
    protected LobbyTest()
    {
        Phone = World.AddPlayer("Asha");
        World.Run(2);
    }

    protected Phone Phone { get; }

    protected UiHandler Ui => Phone.Get<UiHandler>();

    protected void AssertSees(params string[] texts) => Assert.All(texts, text => Assert.True(Phone.Sees(text)));

    /// <summary>Taps a button and gives the toasts that it leads to, then lets them go.</summary>
    protected List<string> ToastsAfter(string button)
    {
        Phone.TapThrough(button);
        var toasts = Toasts(Phone);
        World.Run(3.5f);
        return toasts;
    }

    /// <summary>Logs out, and signs up on the same phone with another number.</summary>
    protected void HandOverToRavi()
    {
        Phone.TapThrough("Account", "Log out", "Sign up");
        Phone.Type("Mobile number", "9111111111");
        Phone.Tap(Phone.Shown<Stage.Toggle>().Single());
        Phone.Tap("Get code");
        Phone.EnterCode();
        Phone.ChooseName("Ravi");
    }
}
