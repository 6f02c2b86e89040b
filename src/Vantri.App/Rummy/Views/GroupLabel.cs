namespace Vantri.Rummy;

/// <summary>The strip below a group of cards that says what it amounts to: green for a meld, red for none.</summary>
public sealed class GroupLabel : Node
{
    static readonly Skin Valid_img = Strip(Theme.Gain.Darker(0.38f)), InValid_img = Strip(Theme.Loss.Darker(0.25f));

    public GroupLabel(string text, bool isValid, float width, float height)
        : base(width, height, isValid ? Valid_img : InValid_img) =>
        Add(new Label(text, Theme.Caption.Bold.In(Theme.White), width - Theme.Tight));

    static Skin Strip(SKColor color) => new(Brush.Vertical(color, color.Darker(0.2f)), 12);
}
