namespace Vantri.Lobby;

/// <summary>A short message that removes itself. A newer one at the same place takes over from it, so they never pile up.</summary>
public sealed class Toast : Node
{
    const float MaxTextWidth = 900;

    static readonly Skin Look = new(Brush.Vertical(Theme.White, Theme.Muted.Lighter(0.7f)), 46) { Shadow = 14 };

    readonly Place place;
    readonly Label label;
    bool leaving;

    Toast(string text, Place place) : base(skin: Look)
    {
        this.place = place;
        label = Add(new Label(text, Theme.Body.Bold.In(Theme.Night), MaxTextWidth, lines: 3) { Hugs = true });
    }

    public enum Place
    {
        top,
        bottom,
        center,
    }

    public enum Time
    {
        oneSecond = 1,
        twoSecond = 2,
        threeSecond = 3,
        fiveSecond = 5,
    }

    public string Text => label.Text;

    /// <summary>A message that is showing already at that place is not shown twice: it stays for longer.</summary>
    public static void Show(string text, Place place = Place.top, Time time = Time.oneSecond)
    {
        var layer = UiHandler.inst.ToastLayer;
        if (layer.Children.OfType<Toast>().FirstOrDefault(other => other.Same(text, place)) is { } shown)
        {
            shown.Stay(time);
            return;
        }

        foreach (var older in layer.Children.OfType<Toast>().Where(other => other.place == place && !other.leaving).ToList())
            older.Leave(0.1f);

        // What else shows in the layer is a banner along the top.
        var banner = place == Place.top && layer.Children.Any(other => other.Active && other is not Toast) ? 112 : 0;
        var edge = layer.Scene.Root.Height / 2 - (Device.Current.IsLandscape ? 58 : 190);
        var y = place switch { Place.top => edge - banner, Place.bottom => -edge, _ => 0 };
        layer.Add(new Toast(text, place).At(0, y)).Stay(time);
    }

    bool Same(string text, Place at) => !leaving && place == at && Text == text;

    void Stay(Time time)
    {
        StopRoutines();
        Alpha = 1;
        this.PopIn(0.15f, from: 0.8f);
        After((int)time, () => Leave(0.25f));
    }

    void Leave(float seconds)
    {
        StopRoutines();
        leaving = true;
        this.FadeTo(0, seconds).Then(Destroy);
    }

    protected override void Layout() => Size = label.Size + 2 * new Vector2(Theme.Wide, Theme.Gap);
}
