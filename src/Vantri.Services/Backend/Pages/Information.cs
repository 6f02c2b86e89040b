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

    public static PlayerInfo Contact(Call call)
    {
        var fields = call.Fields;
        var email = fields.Text("email", 254);
        if (!MailAddress.TryCreate(email, out _))
            throw new Refusal("Please enter valid email");
        call.Db.Messages.Add(new ContactMessage(call.Player.Id, call.Now, fields.Text("name", 100), email,
            fields.Text("subject", 200), fields.Text("description", 5000, multiline: true)));
        return call.PlayerInfo("Thank you. Your message is saved for the operator.");
    }
}
