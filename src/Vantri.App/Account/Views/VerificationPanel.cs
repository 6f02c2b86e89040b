/*
 * Takes the code and shows how long it can still be entered. The AuthenticationManager owns the
 * countdown and calls ShowTimeRemaining as it runs; the panel only displays it and opens Resend at
 * zero.
 */
using Vantri.Lobby;

namespace Vantri.Account;

/// <summary>Asks for the one-time code, and counts down to when another may be sent.</summary>
sealed class VerificationPanel : Page
{
    /// <summary>
    /// The digit count is written out here, so it must change together with
    /// AuthenticationManager.CodeLength.
    /// </summary>
    const string verificationMsg = "We have sent a 4 digit verification code on your mobile number ";

    static readonly FieldStyle Digits = Theme.Field with { Text = Theme.Title, Height = 140 };

    public readonly TextField verifyOtpField;

    readonly Label verificationMsgText = Form.Explanation();
    readonly Button verificationResendBtn;

    public VerificationPanel(AuthenticationManager account) : base("Verification")
    {
        Action submit = account.OnVerifyOtpBtnClicked;
        verifyOtpField = new TextField("Code", Digits)
        {
            MaxLength = AuthenticationManager.CodeLength,
            Allows = char.IsAsciiDigit,
            Submitted = submit,
        };
        verificationResendBtn = new Button("Resend", Theme.Quiet.Sized(Digits.Width)) { Tapped = account.OnResendOtpBtnClicked };
        Add(new Column(Theme.Loose)
        {
            Form.Medal(Icons.ChatOn),
            Form.Lead("Check your messages", verificationMsgText),
            Form.Card(verifyOtpField, new Button("Verify", Form.Submit) { Tapped = submit }, verificationResendBtn),
        }.At(0, 50));
    }

    public void Ask(string mobile, Action back)
    {
        verificationMsgText.Markup = Markup.Of(verificationMsg + "<color=yellow>+91 {0}</color>", mobile);
        // Set at each request, because the way back differs: sign-up, login or the profile edit.
        Back = back;
        Scene.Keyboard.Focus(verifyOtpField);
    }

    public void ShowTimeRemaining(float seconds)
    {
        // With 12 seconds left the button is disabled and shows the time; at exactly 0 it is
        // enabled and reads "Resend".
        verificationResendBtn.Enabled = seconds <= 0;
        verificationResendBtn.Text = seconds > 0 ? UiHandler.DisplayTime(seconds, "Resend ") : "Resend";
    }

    /// <summary>
    /// A code left over from one visit would otherwise greet the player at the next.
    /// </summary>
    protected override void OnHidden() => verifyOtpField.Text = "";
}
