/*
 * Serves the information and help pages from the database and stores contact messages. Page and
 * Questions never touch the session, so they need no login, while Contact reads call.Player and
 * refuses without one. A refusal at any step of Contact leaves no message behind.
 */
using System.Net.Mail;

namespace Vantri.Services;

/// <summary>The information pages, the help page and the contact form.</summary>
static class Information
{
    public static CMS Page(Call call) => new()
    {
        code = ReplyCode.Success,
        data = call.Db.Pages.Find(PageTexts.IdOf(call.Fields["attribute"])) ?? throw new Refusal("That page is gone."),
    };

    public static Help Questions(Call call) =>
        new() { code = ReplyCode.Success, data = [.. call.Db.Questions.OrderBy(question => question.id)] };

    /// <summary>Messages that one account may send in an hour.</summary>
    public const int MessagesPerHour = 5;

    public static PlayerInfo Contact(Call call)
    {
        var (fields, since) = (call.Fields, call.Now.AddHours(-1));
        // The comparison is strict: five messages sent at 10:00 block a sixth until 11:00, when
        // they no longer count.
        if (call.Db.Messages.Count(message => message.AccountId == call.Player.Id && message.At > since) >= MessagesPerHour)
            throw new Refusal("You have sent us several messages in the last hour. Please try again later.");
        var email = fields.Text("email", 254);
        if (!MailAddress.TryCreate(email, out _))
            throw new Refusal("Please enter valid email");
        // Name, subject and description are each refused when blank, and only the description may
        // hold line breaks.
        call.Db.Messages.Add(new ContactMessage(call.Player.Id, call.Now, fields.Text("name", 100), email,
            fields.Text("subject", 200), fields.Text("description", 5000, multiline: true)));
        return call.PlayerInfo("Thank you. Your message is saved for the operator.");
    }
}
