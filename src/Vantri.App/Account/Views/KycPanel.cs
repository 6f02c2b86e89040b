/*
 * Collects a PAN over the screen that opened it and leaves the checking to VerifyKycPAN. That
 * method takes its own copy of the PAN, so clearing the fields when the panel hides does not
 * disturb a request under way.
 */
using Vantri.Lobby;

namespace Vantri.Account;

/// <summary>Asks for the PAN by which a player's identity is checked. Nothing typed here outlives the panel.</summary>
sealed class KycPanel : Page
{
    public readonly TextField PANIdNumber;

    /// <summary>
    /// Neither value is sent: VerifyKycPAN reads the PAN alone, as the panel's explanation
    /// promises.
    /// </summary>
    readonly TextField kyc_fullname = new("Full name", Theme.Field), kyc_Email = new("Email", Theme.Field);

    public KycPanel(AuthenticationManager account) : base("Identity check")
    {
        Action submit = account.VerifyKycPAN;
        PANIdNumber = new TextField("PAN number", Theme.Field)
        {
            MaxLength = AuthenticationManager.PanLength,
            Submitted = submit,
        };
        Add(new Column(Theme.Wide)
        {
            Form.Medal(Icons.Shield),
            Form.Lead("Verify your identity", Form.Explanation("Only the PAN is sent to be checked.")),
            Form.Card(
                Form.Captioned("FULL NAME (OPTIONAL)", kyc_fullname),
                Form.Captioned("EMAIL (OPTIONAL)", kyc_Email),
                Form.Captioned("PAN, SUCH AS ABCDE1234F", PANIdNumber),
                new Button("Verify", Form.Submit) { Tapped = submit }),
            new Button("Skip", Theme.Link) { Tapped = account.OnSkipBtnClicked },
        }.At(0, -50));
    }

    /// <summary>
    /// Runs however the panel is closed, so a skipped check leaves no PAN behind either.
    /// </summary>
    protected override void OnHidden() => PANIdNumber.Text = kyc_fullname.Text = kyc_Email.Text = "";
}
