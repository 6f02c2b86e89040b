using Vantri.Lobby;

namespace Vantri.Rummy;

/// <summary>Asks before a drop, and says what it costs.</summary>
public sealed class DropPopup : Sheet
{
    readonly Label question = new(style: Theme.Heading, width: 800, lines: 3);
    readonly Button yes = new("Yes", Theme.GivingUp.Sized(350));

    public DropPopup() : base("Drop") =>
        Box.With(question, new Row(Theme.Gap, Theme.Snug) { new Button("No", Theme.Primary.Sized(350)) { Tapped = Close }, yes });

    /// <param name="penalty">The points of a drop, at a Points table.</param>
    public void Ask(int? penalty, decimal cost, Action drop)
    {
        question.Markup = Markup.Of(
            penalty is null
                ? "Drop your game? \nYou will lose <color=#FF5A67>{0}</color>."
                : $"Drop your game at {penalty}? \n You will lose <color=#FF5A67> {{0}}</color>.",
            Money.Rupees(cost));
        yes.Tapped = () =>
        {
            Close();
            drop();
        };
        Open();
    }
}
