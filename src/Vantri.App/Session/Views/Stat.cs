namespace Vantri.Session;

/// <summary>A figure under its caption: a pot, a fee, a clock.</summary>
public sealed class Stat : Column
{
    public Stat(string caption, string value = "", float width = 220, Skin? skin = null)
        : base(-4, skin is null ? 0 : Theme.Tight, skin: skin, width: width)
    {
        Add(new Label(caption, Theme.Caption, width - Theme.Snug));
        Value = Add(new Label(value, Theme.Heading.In(Theme.Gold), width - Theme.Gap));
    }

    public Label Value { get; }
}
