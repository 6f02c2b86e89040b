/*
 * Lays out the login form and animates its logo while a successful login completes. ShrinkLogo
 * plays first, and Reset later restores the page for its next visit.
 */
using Vantri.Lobby;

namespace Vantri.Account;

/// <summary>Asks a returning player for their mobile number.</summary>
sealed class LoginPanel : Page
{
    static readonly Vector2 LogoAtRest = new(0, 300), LogoLeaving = new(0, 460);

    public readonly TextField mobileNumberLoginField;

    readonly Picture loginLogo;

    public LoginPanel(AuthenticationManager account) : base("Log in", account.ShowWelcome)
    {
        loginLogo = Add(new Picture(Brand.Logo).At(LogoAtRest));
        Add(new Column(Theme.Loose)
        {
            Form.Card(
                new Label("Welcome back", Theme.Title),
                Form.Mobile(out mobileNumberLoginField, account.OnLogInBtnClicked),
                new Button("Log in", Form.Submit) { Tapped = account.OnLogInBtnClicked }),
            Form.Switch("New to Vantri?", "Sign up", account.ShowSignUp),
        }.At(0, -370));
    }

    /// <summary>
    /// Scaling and moving run together for one second; the caller gets the move, to which it chains
    /// the rest of the login.
    /// </summary>
    public Routine ShrinkLogo()
    {
        loginLogo.ScaleTo(0.3f, 1);
        return loginLogo.MoveTo(LogoLeaving, 1);
    }

    public void Reset()
    {
        mobileNumberLoginField.Text = "";
        // Stopped before the values are restored, or a running animation would overwrite them.
        loginLogo.StopRoutines();
        (loginLogo.Scale, loginLogo.Position) = (1, LogoAtRest);
    }

    protected override void OnShown() => Scene.Keyboard.Focus(mobileNumberLoginField);
}
