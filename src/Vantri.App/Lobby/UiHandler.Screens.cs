namespace Vantri.Lobby;

// Which of the lobby's screens shows, from the first frame on.
public sealed partial class UiHandler
{
    const float LogoSeconds = 3;

    /// <summary>Raised after a logout or a deletion, for whatever still holds something of that player's.</summary>
    public event Action? PlayerForgotten;

    public SplashPanel splashPanel { get; }

    public HomePanel homePanel { get; }

    /// <summary>Shows the logo, then logs the last player in again or welcomes a new one.</summary>
    public void Start(Action<string> autoLogin) => Run(Begin(autoLogin));

    /// <summary>Hides the home screen and closes every page.</summary>
    public void DisableAllPanels()
    {
        homePanel.Active = false;
        foreach (var page in mainCanvas.Children.OfType<Page>().ToList()) page.Close();
    }

    /// <summary>Makes a screen of the lobby the only one that shows.</summary>
    public void ShowOnly(Node screen)
    {
        DisableAllPanels();
        splashPanel.Active = false;
        screen.Active = true;
    }

    public void ShowHome() => ShowOnly(homePanel);

    public void ForgetPlayer()
    {
        loadingCanvas.Active = false;
        Set_Profile_imgages(Portrait.dummyPic);
        PlayerForgotten?.Invoke();
    }

    IEnumerable<Wait> Begin(Action<string> autoLogin)
    {
        yield return Wait.Frame;
        splashPanel.BounceLogo();
        SoundManager.inst.PlayGameSound(Clip.logoPopClip);
        yield return Wait.Seconds(LogoSeconds);
        if (Store.Has("Login")) autoLogin(Store.Text("Login"));
        else splashPanel.MakeWayForWelcome();
    }
}
