namespace Vantri.Rummy;

/// <summary>The strip along a group of cards that says what it amounts to: green for a meld, red for none.</summary>
public sealed class GroupLabel : Node
{
    static readonly Skin Valid_img = Strip(Theme.Gain.Darker(0.38f)), InValid_img = Strip(Theme.Loss.Darker(0.25f));

    readonly Label label;

    public GroupLabel(float height) : base(0, height) => label = Add(new Label(style: Theme.Caption.Bold.In(Theme.White)));

    public void Show(string text, bool isValid, float width)
    {
        (label.Text, label.MaxWidth) = (text, width - Theme.Tight);
        (Skin, Size) = (isValid ? Valid_img : InValid_img, new Vector2(MathF.Round(width), Height));
    }

    static Skin Strip(SKColor color) => new(Brush.Vertical(color, color.Darker(0.2f)), 12);
}
