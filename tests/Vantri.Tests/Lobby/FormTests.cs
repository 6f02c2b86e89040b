/*
 * Fills in the lobby's forms on a simulated phone and checks the toasts, the requests sent and the
 * screen reached. A form names one fault at a time and sends its request only when its fields
 * pass. Replies take simulated time, so a test can tap again while one is still on its way. The
 * email check is called directly, without a form.
 */
using Vantri.Lobby;
using Vantri.Stage;

namespace Vantri.Tests;

/// <summary>The amounts, the profile editor and the contact form.</summary>
public sealed class FormTests : LobbyTest
{
    /// <summary>
    /// The limits are inclusive: 3 is too little to add and 4 passes, while withdrawals pass at 20
    /// and 20000 and fail at 19 and 20001. Text without a digit, such as -.x, counts as no amount,
    /// and eleven nines are cut to nine.
    /// </summary>
    [Theory]
    [InlineData("Add cash", "Add", "", "Please enter Cash to Add")]
    [InlineData("Add cash", "Add", "-.x", "Please enter Cash to Add")]
    [InlineData("Add cash", "Add", "3", "Please enter more amount")]
    [InlineData("Add cash", "Add", "4", "No payment can be made")]
    [InlineData("Add cash", "Add", "99999999999", "You get ₹999999999 Deposit")]
    [InlineData("Withdraw", "Withdraw", "", "Please enter Cash to withdraw")]
    [InlineData("Withdraw", "Withdraw", "19", "Please enter more than ₹20")]
    [InlineData("Withdraw", "Withdraw", "20", "In progress-payment Gateway work")]
    [InlineData("Withdraw", "Withdraw", "20000", "In progress-payment Gateway work")]
    [InlineData("Withdraw", "Withdraw", "20001", "Please enter less than ₹20000")]
    public void An_amount_is_checked(string page, string submit, string typed, string answer)
    {
        Phone.TapThrough("Wallet", page);
        Phone.Type("Amount", typed);
        Phone.TapThrough(submit);
        AssertSees(answer);
    }

    [Fact]
    public void An_edit_is_checked_and_a_new_number_is_the_login_once_its_code_passes()
    {
        Phone.TapThrough("Account", "Edit profile");
        Assert.Equal(["Asha", Phone.Mobile], Phone.Shown<TextField>().Select(field => field.Text));
        Phone.Type("Username", "");
        Phone.Type("Mobile number", "912345678");
        // Both fields are wrong here, the number being one digit short, and the username is named
        // first.
        Assert.Equal(["Please enter username"], ToastsAfter("Save"));
        Phone.Type("Username", "Asha Rao");
        Assert.Equal(["Please check mobile number"], ToastsAfter("Save"));
        Assert.Empty(Sent(Phone, "edit_profile"));

        Phone.Type("Mobile number", "9123456789");
        Phone.TapThrough("Save");
        var code = Phone.ReadCode();
        Assert.True(Phone.Sees("+91 9123456789"));
        // Leaving before the code is entered keeps what was typed in the form. After the restart
        // the new name is there, but the number is still the old one, as it changes only with the
        // code.
        Phone.Press(Key.Escape);
        Assert.Equal(["Asha Rao", "9123456789"], Phone.Shown<TextField>().Select(field => field.Text));
        Phone.Restart();
        Phone.TapThrough("Account");
        AssertSees("Asha Rao", Phone.Mobile);

        Phone.TapThrough("Edit profile");
        Phone.Type("Mobile number", "9123456789");
        Phone.TapThrough("Save");
        Phone.EnterCode();
        Phone.World.RunUntil(() => Phone.IsHome, 15, "the home screen");
        Phone.Restart();
        Phone.TapThrough("Account");
        AssertSees("Asha Rao", "9123456789");
    }

    [Fact]
    public void A_number_field_takes_digits_selects_all_and_cuts_a_long_paste_at_its_limit()
    {
        Phone.TapThrough("Account", "Edit profile");
        Phone.Type("Mobile number", "98x76 5");
        var field = Phone.Shown<TextField>().Single(field => field.Hint == "Mobile number");
        // The letter and the space are dropped, and the digits around them close up.
        Assert.Equal("98765", field.Text);

        Phone.Device.Clipboard.Text = "9123456789012";
        // Selecting all makes the paste replace 98765 instead of adding to it. Of the 13 digits
        // pasted, the first ten are kept.
        Phone.Press(Key.SelectAll);
        Phone.Press(Key.Paste);
        Assert.Equal("9123456789", field.Text);
        Phone.Press(Key.SelectAll);
        Phone.Press(Key.Cut);
        Assert.Equal(("", "9123456789"), (field.Text, Phone.Device.Clipboard.Text));
    }

    [Fact]
    public void The_contact_form_names_its_first_fault_and_leads_home_once_sent()
    {
        Phone.TapThrough("Settings", "Help", "Contact us");
        (string Complaint, string Field, string Text)[] steps =
        [
            ("Please enter name", "Name", "Asha"),
            ("Please enter email", "Email", "asha@"),
            ("Please enter valid email", "Email", "asha@example.com"),
            ("Please enter subject", "Subject", "Hello"),
            ("Please enter description", "Description", "Two\nlines"),
        ];
        // Each step expects a complaint and then mends the field at fault, which brings up the
        // next one. Email takes two steps, as asha@ is no longer empty but not yet valid.
        foreach (var (complaint, field, text) in steps)
        {
            Assert.Equal([complaint], ToastsAfter("Send"));
            Phone.Type(field, text);
        }

        Assert.Equal(["Submitted"], ToastsAfter("Send"));
        // The raw string holds a backslash and an n, which is how JSON carries the line break
        // typed into the description.
        Assert.Equal(["""{"name":"Asha","email":"asha@example.com","subject":"Hello","description":"Two\nlines"}"""],
            Sent(Phone, "contact_us"));
        Assert.True(Phone.IsHome && !Ui.HelpPanel.Shown && !Ui.contactUsPanel.Shown);
        Phone.TapThrough("Settings", "Contact us");
        Assert.All(Phone.Shown<TextField>(), field => Assert.Empty(field.Text));
    }

    [Fact]
    public void A_double_tap_sends_once_and_leads_home_once_sent()
    {
        Phone.TapThrough("Settings", "Contact us");
        foreach (var (field, text) in (ValueTuple<string, string>[])[("Name", "Asha"), ("Email", "asha@example.com"), ("Subject", "Hi"), ("Description", "Hi")])
            Phone.Type(field, text);
        DoubleTap("Send");
        World.Run(0.5f);
        Assert.Equal(["Submitted"], Toasts(Phone));
        // The form is still up after its toast. This third tap lands on the button, yet the count
        // below must stay at one request.
        Assert.True(Phone.TryTap(Phone.Button("Send")));
        World.Run(1);
        Assert.True(Phone.IsHome);
        Assert.Single(Sent(Phone, "contact_us"));

        Phone.TapThrough("Wallet", "Withdraw");
        Phone.Type("Amount", "500");
        DoubleTap("Withdraw");
        // Nothing is held back on this page, so each of the two taps gets its own toast.
        Assert.Equal(["In progress-payment Gateway work", "In progress-payment Gateway work"], Toasts(Phone));

        var newcomer = World.AddPhone();
        // With replies 0.3 seconds late, the second tap, 0.1 seconds after the first, comes while
        // the sign-up is still unanswered.
        newcomer.Network.ReplyDelay = _ => 0.3f;
        newcomer.Tap(newcomer.Get<UiHandler>().splashPanel.welcomePanel.SignUpButton);
        newcomer.Type("Mobile number", "9333333333");
        newcomer.Tap(newcomer.Shown<Toggle>().Single());
        var getCode = newcomer.Button("Get code")!;
        newcomer.TryTap(getCode);
        World.Run(0.1f);
        newcomer.TryTap(getCode);
        World.Run(1);
        Assert.Equal(["You are successfully registered."], Toasts(newcomer));
        Assert.Single(Sent(newcomer, "signup"));
    }

    void DoubleTap(string button)
    {
        // The button is looked up once, so both taps go to the same control whatever the first one
        // changes.
        var control = Phone.Button(button)!;
        Phone.TryTap(control);
        Phone.TryTap(control);
    }

    [Fact]
    public void Email_addresses_are_told_from_other_text_even_when_it_is_crafted_to_backtrack()
    {
        string[] good = ["a@example.com", "first.last@mail.example.in", "ab@192.168.0.255"];
        // A pattern closed with $ would pass the address that ends in a line break, as $ in .NET
        // also matches before a final newline. The last text is 244 characters of letter runs and
        // dots closed by an exclamation mark, on which a backtracking pattern can try a vast
        // number of splits before it fails.
        string?[] bad =
        [
            null, "a+b@example.com", "ab@x.com", "ab@example.email", "ab@192.168.0.256", "ab@example.com\n",
            "ab@" + string.Concat(Enumerable.Repeat("aaaaa.", 40)) + "!",
        ];
        Assert.All(good, email => Assert.True(EmailAddress.IsEmail(email)));
        Assert.All(bad, email => Assert.False(EmailAddress.IsEmail(email)));
    }
}
