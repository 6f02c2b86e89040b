namespace Vantri.Account;

/// <summary>
/// Stands in for push messaging by giving the profile a random device token. A backend admits a token that has passed a code
/// check without asking again, so it is kept like a password.
/// </summary>
public sealed class Push_Notification : Manager
{
    readonly ProtectedText token = new("FCM");

    /// <summary>The same at every start, until it is renewed.</summary>
    public string DeviceToken => token.Value != "" ? token.Value : Renew();

    public string Renew() => token.Value = Device.Random.GetHexString(48, lowercase: true);
}
