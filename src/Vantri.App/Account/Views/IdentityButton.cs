namespace Vantri.Account;

/// <summary>Opens the identity check, or says that it is done. Make one for a screen that lives as long as the app.</summary>
public sealed class IdentityButton : Button
{
    readonly AuthenticationManager account;

    public IdentityButton(AuthenticationManager account, float width) : base("", Theme.Quiet.Sized(width), Icons.Shield)
    {
        this.account = account;
        Tapped = account.OnKycBtnClicked;
        account.isKycDone.Watch(done =>
        {
            Text = done ? "Identity verified" : "Verify identity";
            Style = done ? new ButtonStyle(null, Theme.Body.Bold.In(Theme.Gain)) : Theme.Quiet;
        });
    }

    public override bool Interactive => !account.isKycDone.Value;
}
