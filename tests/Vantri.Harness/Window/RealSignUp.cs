namespace Vantri.Harness;

/// <summary>Takes a real window through the sign-up screens, in step with a headless phone.</summary>
public static class RealSignUp
{
    /// <summary>Leaves both on the home screen, under the phone's name and number.</summary>
    /// <param name="twin">A phone at its first frame.</param>
    public static void SignUp(this RealDesktop desktop, RealWindow window, Phone twin)
    {
        var backend = desktop.Caller(twin.Mobile);
        var signUp = Find("Sign up");
        window.WaitUntil(() => window.Shows(signUp));
        twin.Tap("Sign up");
        var headline = Find("Create your account");
        window.ClickUntil(signUp.WorldPosition, () => window.Shows(headline));

        window.Type(twin.Mobile);
        twin.Type("Mobile number", twin.Mobile);
        var consent = Find("I accept the terms & conditions");
        twin.Tap(consent);
        window.ClickUntil(consent.WorldPosition, () => window.Shows(twin.Shown<Toggle>().Single()));

        var getCode = Find("Get code");
        twin.Tap("Get code");
        headline = Find("Check your messages");
        window.ClickUntil(getCode.WorldPosition, () => window.Shows(headline));

        window.Type(backend.LatestCode() + "\n");
        twin.EnterCode();
        headline = Find("What shall we call you?");
        window.WaitUntil(() => window.Shows(headline));

        window.Type(twin.Name + "\n");
        twin.ChooseName(twin.Name);
        var name = Find(twin.Name);
        window.WaitUntil(() => window.Shows(name));

        Label Find(string text)
        {
            twin.WaitFor(text);
            twin.World.Run(2);
            return twin.Shown<Label>().Last(label => label.Text == text);
        }
    }
}
