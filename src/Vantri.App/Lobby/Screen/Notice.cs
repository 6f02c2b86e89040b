namespace Vantri.Lobby;

/// <summary>An icon above a headline and an explanation: an empty list, a lost connection.</summary>
public sealed class Notice : Column
{
    readonly Label explanation;

    public Notice(Art icon, string headline, string explanation, int lines = 4) : base(Theme.Gap)
    {
        Add(new Node(190, 190, new Skin(Theme.Iris.Faded(0.25f), Skin.Round)) { new Picture(icon, 104) { Tint = Theme.Gold } });
        Add(new Label(headline, Theme.Heading, width: 760, lines: 2));
        this.explanation = Add(new Label(explanation, Theme.Body.In(Theme.Muted), width: 720, lines: lines));
    }

    public string Explanation { get => explanation.Text; set => explanation.Text = value; }
}
