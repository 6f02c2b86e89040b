namespace Vantri.Stage;

/// <summary>The look of a button at rest; its hover, pressed and disabled looks follow from it.</summary>
public sealed record ButtonStyle(Skin? Skin, TextStyle Text, float Width = 0, float Height = 0);

/// <summary>A control with a caption, an icon or both. Without them it is a tappable frame for any children.</summary>
public class Button : Node
{
    readonly Label label;
    readonly Picture? icon;
    readonly Row content;

    /// <param name="iconOnly">
    /// Leaves the text undrawn, as the button's name. It needs no icon: a frame shows its children.
    /// </param>
    public Button(string text, ButtonStyle style, Art? icon = null, bool iconOnly = false) : base(style.Width, style.Height)
    {
        content = Add(new Row(gap: 14));
        if (icon is not null)
        {
            this.icon = content.Add(new Picture(icon, iconOnly ? style.Height * 0.52f : style.Text.Size * 1.15f));
        }

        label = content.Add(new Label(text, style.Text) { Active = !iconOnly });
        Solid = true;
        Style = style;
    }

    public string Text { get => label.Text; set => label.Text = value; }

    public Art? Icon { get => icon?.Art; set => icon?.Art = value; }

    /// <summary>False for an icon that has colours of its own.</summary>
    public bool TintsIcon { init => icon?.Tint = value ? Style.Text.Color : null; }

    /// <summary>Changing the style keeps the button's size.</summary>
    public ButtonStyle Style
    {
        get;
        set
        {
            field = value;
            label.Style = value.Text;
            icon?.Tint = value.Text.Color;
            OnPointerState();
        }
    }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            OnPointerState();
        }
    } = true;

    public override bool Interactive => Enabled;

    protected override void Layout()
    {
        content.Scale = Math.Min(1, Math.Max(1, Width - 28) / Math.Max(1, content.Width));
        content.Position = new Vector2(0, (Style.Skin?.Lip ?? 0) / 2);
    }

    protected internal override void OnTap()
    {
        Scene.ButtonPressed?.Invoke();
        base.OnTap();
    }

    protected override void OnPointerState()
    {
        var usable = Enabled && !Busy;
        var pressed = usable && Pressed;
        Skin = (usable, pressed, Hovered) switch
        {
            (false, _, _) => Style.Skin?.Shaded(color => color.Mix(SKColors.Gray.WithAlpha(color.Alpha), 0.6f)),
            (_, true, _) => Style.Skin?.Shaded(color => color.Darker(0.15f)),
            (_, _, true) => Style.Skin?.Shaded(color => color.Mix(SKColors.White, 0.12f)),
            _ => Style.Skin,
        };
        Alpha = usable ? 1 : 0.45f;
        Scale = pressed ? 0.96f : usable && Hovered && Skin is null ? 1.03f : 1;
    }
}
