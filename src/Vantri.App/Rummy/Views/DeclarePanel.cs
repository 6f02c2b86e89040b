using Vantri.Cards;

namespace Vantri.Rummy;

/// <summary>Stands above the hand after a declaration, with the wild card, the countdown and the submit button.</summary>
public sealed class DeclarePanel : Row
{
    readonly CardView Wild_Card = new(Card.Joker, 150) { JokerMark = true };
    readonly Label title = new(style: Theme.Heading.Left, width: 640);
    readonly Label advice = new(style: Theme.Body.In(Theme.Muted).Left, width: 640, lines: 2);

    public DeclarePanel(Action submit) : base(Theme.Loose, Theme.Wide, skin: Theme.Dialog) => this.With(
        new Column(Theme.Tight) { Wild_Card, new Label("Wild", Theme.Caption.Bold) },
        new Column(Theme.Snug) { title, advice },
        new Column(Theme.Gap) { declareCountDownText, new Button("Submit", Theme.Primary.Sized(360)) { Tapped = submit } });

    public Label declareCountDownText { get; } = new(style: Theme.Heading.In(Theme.Gold), width: 360);

    public void Show(string notice, Card wild, bool isDeclarer)
    {
        (title.Text, Wild_Card.Card) = (notice, wild);
        advice.Text = isDeclarer
            ? "Your hand is complete.\nShow it to the table."
            : "Group your cards to lower your points, then submit them.";
    }
}
