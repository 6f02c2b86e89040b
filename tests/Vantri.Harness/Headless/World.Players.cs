namespace Vantri.Harness;

// Phones whose owners have an account.
public sealed partial class World
{
    internal int SimCardsIssued { get; set; }

    /// <summary>A phone that has gone through the sign-up screens and stands on the home screen.</summary>
    public Phone AddPlayer(string name)
    {
        var phone = AddPhone(name);
        phone.SignUp();
        phone.EnterCode();
        phone.ChooseName(name);

        // The relay connection is opened again with the new session token.
        RunUntil(() => phone.Session.networkRunner.InLobby, atMost: 5);
        return phone;
    }
}
