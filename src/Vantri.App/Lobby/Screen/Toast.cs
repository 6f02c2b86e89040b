using Vantri.Account;

namespace Vantri.Lobby;

/// <summary>
/// A short message that removes itself. Each one is its own box for its own time; those that show at one place at once line
/// up from that place, each below (or, at the bottom, above) the ones before it, and the top ones stay below the message
/// banner while it is down.
/// </summary>
public sealed class Toast : Node
{
    const float MaxTextWidth = 900;

    static readonly Skin Look = new(Brush.Vertical(Theme.White, Theme.Muted.Lighter(0.7f)), 46) { Shadow = 14 };

    readonly Place place;
    readonly Label label;

    // From the place's edge to the near side of the box (at the centre, from the middle to the box's centre), once the box
    // has its size and so its place in the line.
    float? reach;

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

    public static void Show(string text, Place place = Place.top, Time time = Time.oneSecond)
    {
        var toast = UiHandler.inst.ToastLayer.Add(new Toast(text, place));
        toast.Every(0, toast.Follow);
        toast.PopIn(0.15f, from: 0.8f);
        toast.After((int)time, () => toast.FadeTo(0, 0.25f).Then(toast.Destroy));
    }

    static float Margin => Device.Current.IsLandscape ? 10 : 140;

    // The far side of the box, measured as its reach is.
    float Far => reach!.Value + (place == Place.center ? Height / 2 : Height);

    /// <summary>Keeps the box at its place, and a top one below the message banner while that is down.</summary>
    void Follow()
    {
        if (reach is not { } along) return;
        var half = Parent!.Scene.Root.Height / 2;
        var top = half - Margin;
        if (place == Place.top && Parent.Children.OfType<MessageBanner>().FirstOrDefault(banner => banner.Active) is { } banner)
            top = Math.Min(top, banner.Position.Y - banner.Height / 2 - Theme.Snug);
        Position = new Vector2(0, place switch
        {
            Place.top => top - along - Height / 2,
            Place.bottom => Margin - half + along + Height / 2,
            _ => -along,
        });
    }

    protected override void Layout()
    {
        Size = label.Size + 2 * new Vector2(Theme.Wide, Theme.Gap);
        if (reach is not null) return;

        var before = Parent!.Children.OfType<Toast>().Where(other => other.place == place && other.reach is not null).ToList();
        reach = before.Count == 0 ? 0 : before.Max(other => other.Far) + Theme.Snug + (place == Place.center ? Height / 2 : 0);
        // A line that would reach the middle of the screen starts again from its place.
        if (place != Place.center && reach + Height > Scene.Root.Height / 2 - Margin) reach = 0;
        Follow();
    }
}
