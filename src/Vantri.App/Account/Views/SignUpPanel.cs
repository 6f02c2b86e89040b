/*
 * Lays out the sign-up form; OnSignUpBtnClicked reads its fields and toggle and does the checking.
 * The entries stay after a refused attempt, and Reset empties them once the backend has registered
 * the number.
 */
using Vantri.Lobby;

namespace Vantri.Account;

/// <summary>Asks a new player for a mobile number, a friend's code and their consent.</summary>
sealed class SignUpPanel : Page
{
    static readonly Art Unticked = new(72, 72, canvas =>
    {
        canvas.Box(0, 0, 60, 60, 16, Theme.Night.Faded(0.5f));
        canvas.Box(0, 0, 60, 60, 16, Brush.Stroke(Theme.Muted, 3));
    });

    static readonly Art Ticked = new(72, 72, canvas =>
    {
        canvas.Box(0, 0, 63, 63, 17, Brush.Vertical(Theme.Gold, Theme.Saffron));
        // An SVG-style path with y growing downwards: from (-16, 1) down to (-5, 12), then up to
        // (16, -12), which draws the tick.
        canvas.Path("M-16 1-5 12 16-12", Brush.Stroke(Theme.Ink, 7));
    });

    public readonly TextField mobileNumberSignupField, referralCodeField;
    public readonly Toggle policyToggle = new(Ticked, Unticked);

    public SignUpPanel(AuthenticationManager account) : base("Sign up", account.ShowWelcome)
    {
        Action submit = account.OnSignUpBtnClicked;
        // Created before the column, which takes it in as a child; the mobile field is instead
        // assigned by Form.Mobile while the column is being built.
        referralCodeField = new TextField("Referral code", Theme.Field) { MaxLength = 32, Submitted = submit };
        Add(new Column(Theme.Loose)
        {
            new Picture(Brand.Emblem, 260),
            Form.Lead("Create your account", Form.Explanation("One mobile number opens every table.")),
            Form.Card(
                Form.Mobile(out mobileNumberSignupField, submit),
                Form.Captioned("REFERRAL CODE (OPTIONAL)", referralCodeField),
                new Row(Theme.Snug)
                {
                    policyToggle,
                    new Label("I accept the terms & conditions", Theme.Body.Left, 636) { Tapped = FlipConsent },
                    new Button("Read", Theme.Link.Sized(140)) { Tapped = () => UiHandler.inst.CmsPages(InformationPanel.Terms) },
                },
                new Button("Get code", Form.Submit) { Tapped = submit }),
            Form.Switch("Already have an account?", "Log in", account.ShowLogin),
        }.At(0, 10));
    }

    public void Reset()
    {
        mobileNumberSignupField.Text = referralCodeField.Text = "";
        // Consent belongs to one registration, so the next one must tick the box again.
        policyToggle.IsOn = false;
    }

    protected override void OnShown() => Scene.Keyboard.Focus(mobileNumberSignupField);

    /// <summary>
    /// Lets a tap on the sentence work like a tap on the small box beside it.
    /// </summary>
    void FlipConsent() => policyToggle.IsOn = !policyToggle.IsOn;
}
