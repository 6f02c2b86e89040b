namespace Vantri.Lobby;

/// <summary>The first screen: the logo alone, which then settles into the middle of the welcome.</summary>
public sealed class SplashPanel : Backdrop
{
    const float SettledScale = 0.38f;

    static readonly Vector2 SettledPlace = new(0, -115);

    readonly Picture mainLogo = new(Brand.Logo) { Scale = 0 };

    public SplashPanel() => this.With(welcomePanel, mainLogo);

    public WelcomePanel welcomePanel { get; } = new();

    public void BounceLogo() => mainLogo.ScaleTo(1, 1, Ease.OutBounce);

    public void MakeWayForWelcome()
    {
        mainLogo.ScaleTo(SettledScale, 1);
        mainLogo.MoveTo(SettledPlace, 1).Then(welcomePanel.FadeIn);
    }

    /// <summary>Goes straight to the welcome, for a player who comes back to it.</summary>
    public void SkipToWelcome()
    {
        (mainLogo.Scale, mainLogo.Position) = (SettledScale, SettledPlace);
        welcomePanel.Active = true;
    }
}
