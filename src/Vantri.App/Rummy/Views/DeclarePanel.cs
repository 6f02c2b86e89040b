using Vantri.Cards;

namespace Vantri.Rummy;

/// <summary>Stands above the hand after a declaration, with the wild card, the countdown and the submit button.</summary>
public sealed class DeclarePanel : Row
{
    readonly CardView Wild_Card = new(Card.Joker, 150) { JokerMark = true };
    readonly Label title = new(style: Theme.Heading.Left, width: 640);
    readonly Label advice = new(style: Theme.Body.In(Theme.Muted).Left, width: 640, lines: 2);

    readonly Button submitButton = new("Submit", Theme.Primary.Sized(360));

    public DeclarePanel(Action submit) : base(Theme.Loose, Theme.Wide, skin: Theme.Dialog)
    {
        submitButton.Tapped = submit;
        this.With(
            new Column(Theme.Tight) { Wild_Card, new Label("Wild", Theme.Caption.Bold) },
            new Column(Theme.Snug) { title, advice },
            new Column(Theme.Gap) { declareCountDownText, submitButton });
    }

    public Label declareCountDownText { get; } = new(style: Theme.Heading.In(Theme.Gold), width: 360);

    /// <param name="isDeclarer">The hand is shown as it was declared, so the player has nothing to arrange or submit.</param>
    public void Show(string notice, Card wild, bool isDeclarer)
    {
        (title.Text, Wild_Card.Card, submitButton.Active) = (notice, wild, !isDeclarer);
        advice.Text = isDeclarer
            ? "Your hand is complete.\nIt is shown when the time is up."
            : "Group your cards to lower your points, then submit them.";
    }
}
