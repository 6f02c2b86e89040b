/*
 * Shows one message at a time by sliding between a place above the screen and one just inside it.
 * Drop makes it active before moving; Lift makes it inactive only once it is out of sight.
 */
namespace Vantri.Account;

/// <summary>A text message that drops in from the top of the screen, as on a phone.</summary>
public sealed class MessageBanner : Node
{
    /// <summary>
    /// Measured from the centre of a 1920-high screen, whose top is 960: at 1120 the 196-high
    /// banner's lower edge is 1120 - 98 = 1022, out of sight, and at 838 its upper edge is 936.
    /// </summary>
    static readonly Vector2 Above = new(0, 1120), Down = new(0, 838);
    static readonly Skin Look = new(Brush.Vertical(Theme.White, Theme.Muted.Lighter(0.75f)), 48) { Shadow = 18 };
    static readonly Skin AppIcon = new(Brush.Vertical(Theme.Gain, Theme.Gain.Darker(0.3f)), 28);
    static readonly ButtonStyle Cross = new(new Skin(Theme.Night.Faded(0.08f), Skin.Round), Theme.Body.In(Theme.Violet), 72, 72);

    readonly Label message = new(style: Theme.Body.Bold.Left.In(Theme.Night), width: 740, lines: 2);

    public MessageBanner() : base(1032, 196, Look)
    {
        (Position, Active, Solid) = (Above, false, true);
        Add(new Row(Theme.Gap)
        {
            new Node(108, 108, AppIcon) { new Picture(Icons.ChatOn, 68) },
            new Column(align: Align.Start) { new Label("Messages  ·  now", Theme.Caption.In(Theme.Violet)), message },
            new Button("Dismiss", Cross, Icons.Close, iconOnly: true) { Tapped = Lift },
        });
    }

    public string Text => message.Text;

    public void Drop(string text)
    {
        (message.Text, Active) = (text, true);
        this.MoveTo(Down, 0.45f, Ease.OutBack);
    }

    public void Lift()
    {
        // Does nothing when no message is up, so Dismiss can be called freely.
        if (Active) this.MoveTo(Above, 0.2f, Ease.InQuad).Then(() => Active = false);
    }
}
