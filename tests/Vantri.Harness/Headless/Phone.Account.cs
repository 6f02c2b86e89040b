using Vantri.Account;
using Vantri.Lobby;

namespace Vantri.Harness;

// The steps by which a player gets in.
public sealed partial class Phone
{
    public bool IsHome => Get<UiHandler>().homePanel.Shown;

    /// <summary>From the logo or the welcome screen to the request for a code.</summary>
    public void SignUp()
    {
        Tap(Get<UiHandler>().splashPanel.welcomePanel.SignUpButton);
        Type("Mobile number", Mobile);
        Tap(Shown<Toggle>().Single());
        Tap("Get code");
    }

    /// <summary>On the login screen; with the phone's own number unless another is given.</summary>
    public void LogIn(string? mobile = null)
    {
        Type("Mobile number", mobile ?? Mobile);
        Tap("Log in");
    }

    /// <summary>Waits for the text message and gives the code in it.</summary>
    public string ReadCode()
    {
        WaitFor("Check your messages");
        var banner = Get<UiHandler>().ToastLayer.Children.OfType<MessageBanner>().Single();
        World.RunUntil(() => banner.Shown, 15, $"{Name} to get a text message");
        return banner.Text[..AuthenticationManager.CodeLength];
    }

    public void EnterCode(string? code = null)
    {
        Type("Code", code ?? ReadCode());
        Tap("Verify");
    }

    public void ChooseName(string name)
    {
        Type("Username", name);
        Tap("Save");
        World.RunUntil(() => IsHome, 15, $"{Name} to reach the home screen");
    }
}
