/*
 * Wheel, drag and glide all move the view by writing Offset, which is clamped to the content and
 * asks for a new layout when it changes. Layout then places the thumb, and a subclass places its
 * content from the same Offset. A new drag or an accepted wheel turn stops a running glide, which
 * would otherwise keep overwriting Offset.
 */
namespace Vantri.Stage;

/// <summary>A window onto something taller, moved by the wheel or by dragging, with a glide after a flick.</summary>
public abstract class ScrollView : Node
{
    const float UnitsPerNotch = 150;

    readonly Node thumb;
    Routine? glide;
    float speed;
    double lastDragged;

    protected ScrollView(float width, float height) : base(width, height)
    {
        Clips = Solid = true;
        thumb = Add(new Node(6, 0, new Skin(SKColors.White.Faded(0.25f), Skin.Round)));
    }

    /// <summary>How far the content is scrolled from its top.</summary>
    public float Offset { get; set => Relayout(ref field, Math.Clamp(value, 0, MaxOffset)); }

    public bool CanScroll { get; set; } = true;

    protected abstract float ContentHeight { get; }

    float MaxOffset => Math.Max(0, ContentHeight - Height);

    public void ScrollToTop()
    {
        glide?.Stop();
        Offset = 0;
    }

    protected override void Layout()
    {
        // Clamps again, as the content may have shrunk: from 1000 to 700 in a view of 500, an
        // offset of 400 becomes 200.
        Offset = Offset;
        thumb.Active = MaxOffset > 0;
        if (!thumb.Active) return;
        thumb.Size = new Vector2(6, Math.Max(80, Height * Height / ContentHeight));
        // Runs from the top edge at offset 0 to the bottom edge at MaxOffset, which is above 0
        // here.
        thumb.Position = new Vector2(Width / 2 - 8, (Height - thumb.Height) * (0.5f - Offset / MaxOffset));
    }

    protected internal override bool OnWheel(float notches)
    {
        if (!CanScroll) return false;
        glide?.Stop();
        Offset -= notches * UnitsPerNotch;
        return true;
    }

    protected internal override bool OnDragStart(Vector2 from, Vector2 to)
    {
        glide?.Stop();
        (speed, lastDragged) = (0, Clock.Now);
        return CanScroll && MaxOffset > 0;
    }

    protected internal override void OnDrag(Vector2 point, Vector2 delta)
    {
        Offset += delta.Y;
        // Averages the old speed with the newest one; the floor of 0.008 seconds keeps two drags
        // close together from giving a huge speed.
        speed = float.Lerp(speed, delta.Y / Math.Max(0.008f, (float)(Clock.Now - lastDragged)), 0.5f);
        lastDragged = Clock.Now;
    }

    protected internal override void OnDragEnd()
    {
        // A pointer held still for over 0.1 seconds before release starts no glide.
        if (Clock.Now - lastDragged > 0.1) return;
        // A speed of 1000 glides 200 units, and the cap allows at most 1600.
        var (from, distance) = (Offset, Math.Clamp(speed, -8000, 8000) * 0.2f);
        glide = this.Animate(0.9f, t => Offset = from + distance * t, Ease.OutQuint);
    }
}

/// <summary>A scrolling column of any nodes.</summary>
public sealed class ScrollList : ScrollView
{
    /// <summary>
    /// Index 0 puts the column below the thumb, which the base constructor has already added.
    /// </summary>
    public ScrollList(float width, float height, float gap = 0, float padding = 0) : base(width, height) =>
        Content = Insert(0, new Column(gap, padding, width: width));

    public Column Content { get; }

    protected override float ContentHeight => Content.Height;

    protected override void Layout()
    {
        // Must come first, since it clamps the Offset used to line up the content's top.
        base.Layout();
        Content.Position = new Vector2(0, (Height - Content.Height) / 2 + Offset);
    }
}
