/*
 * Checks a PAN in two stages: KycDocVerification asks the identity service, and a pass is then
 * reported to the backend by KycApi. Only the backend's acceptance sets isKycDone and closes the
 * panel, so a pass that could not be recorded leaves the player unverified.
 */
using Vantri.Backend;
using Vantri.Lobby;
using Vantri.Protocol;

namespace Vantri.Account;

// The identity check. Its panel lies above the screen that opened it, so closing it is the way back to that screen.
public sealed partial class AuthenticationManager
{
    public const int PanLength = 10;

    public void OnKycBtnClicked() => kycPanel.Open();

    public void VerifyKycPAN()
    {
        var pan = kycPanel.PANIdNumber.Text;
        if (pan == "") Toast.Show("Please enter PAN number");
        else if (pan.Length != PanLength) Toast.Show("Please enter valid PAN number");
        else Run(KycDocVerification(pan));
    }

    public void OnSkipBtnClicked()
    {
        kycPanel.Close();
        // Over any other screen, closing is enough. Over the profile page, the two progress flags
        // decide between home and asking for the profile again.
        if (!completeProfilePanel.Active) return;
        if (isKycDone.Value && isCompleteProfileDone) ShowHome();
        else AskForProfile();
    }

    IEnumerable<Wait> KycDocVerification(string pan)
    {
        var sent = Device.Platform.Web.Send(IdentityWire.Request(Device.Platform.Settings.Identity, pan));
        yield return Wait.Until(() => sent.IsCompleted);
        if (IdentityWire.Read(sent.Result) is not { } check) yield break;

        var passed = check.status == IdentityWire.Success;
        // The name comes from the service's answer, not from the optional field on the panel.
        if (passed) KycApi(check.kycResult.name, check.kycStatus, check.kycTxnId);
        Toast.Show(passed ? check.message : "FAILURE!");
    }

    void KycApi(string name, string kycVerify, string txnId)
    {
        var request = backend.Post("addkyc_details", ("full_name", name), ("kyc_verify", kycVerify), ("txn_id", txnId));
        backend.Send(new Exchange<AccountInfo>(request, Recorded) { Quiet = true });

        void Recorded(AccountInfo reply)
        {
            isKycDone.Value = true;
            kycPanel.Close();
        }
    }
}
