namespace Vantri.Stage;

/// <summary>A place where a <see cref="Draggable"/> can be dropped.</summary>
public class DropArea(float width = 0, float height = 0) : Node(width, height)
{
    /// <summary>Which nodes the area takes; all, if not set.</summary>
    public Predicate<Draggable>? Accepts { get; set; }

    /// <summary>Called with true while a release would drop the dragged node here, and with false afterwards.</summary>
    public Action<bool>? Lit { get; set; }
}

/// <summary>A node that follows the pointer and tells on which area it was let go.</summary>
public class Draggable(float width = 0, float height = 0) : Node(width, height)
{
    DropArea? over;
    Vector2 grip;

    public bool CanDrag { get; set; }

    public bool Dragging { get; private set; }

    /// <summary>Whether a release now would drop the node on an area.</summary>
    public bool IsOverArea => over is not null;

    public Action? Lifted { get; set; }

    /// <summary>Called with the area that the node overlaps most, or null. The node stays where it was let go.</summary>
    public Action<DropArea?>? Dropped { get; set; }

    public override bool Interactive => CanDrag || base.Interactive;

    /// <summary>Ends a drag without a drop.</summary>
    public void CancelDrag()
    {
        Dragging = false;
        Light(null);
    }

    protected internal override bool OnDragStart(Vector2 from, Vector2 to)
    {
        if (!CanDrag) return false;
        Dragging = true;
        Moving?.Stop();
        grip = WorldPosition - from;
        Lifted?.Invoke();
        return true;
    }

    protected internal override void OnDrag(Vector2 point, Vector2 delta)
    {
        if (!Dragging) return;
        Position = Parent!.ToLocal(point + grip);
        Light(Scene.Root.Descendants(shownOnly: true).OfType<DropArea>()
            .Where(area => Overlap(area) > 0 && area.Accepts?.Invoke(this) != false)
            .MaxBy(Overlap));
    }

    protected internal override void OnDragEnd()
    {
        if (!Dragging) return;
        var area = over is { Shown: true } ? over : null;
        CancelDrag();
        Dropped?.Invoke(area);
    }

    protected override void OnHidden() => CancelDrag();

    void Light(DropArea? area)
    {
        if (area == over) return;
        over?.Lit?.Invoke(false);
        over = area;
        over?.Lit?.Invoke(true);
    }
}
