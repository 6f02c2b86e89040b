namespace Vantri.Poker;

/// <summary>A word on a small coloured pill: an action, a blind, a share of the pot.</summary>
public sealed class Tag : Node
{
    readonly Label label;

    public Tag(float width) : base(width, 44) =>
        label = Add(new Label(style: Theme.Caption.Bold.In(Theme.Night), width: width - 12));

    /// <param name="text">Null hides the tag.</param>
    public Tag Show(string? text, SKColor color)
    {
        (Active, label.Text, Skin) = (text is not null, text ?? "", new Skin(color, Skin.Round) { Shadow = 3 });
        return this;
    }

    public Tag Show(PokerAction? action) => Show(action?.ToString(), action switch
    {
        PokerAction.Fold => Theme.Loss.Lighter(0.15f),
        PokerAction.Raise => Theme.Gain,
        PokerAction.Check => Theme.Muted,
        _ => Theme.Gold,
    });
}
