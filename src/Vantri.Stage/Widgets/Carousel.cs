namespace Vantri.Stage;

/// <summary>Panels side by side, of which one snaps into view.</summary>
public sealed class Carousel : Node
{
    readonly Node content;

    public Carousel(float width, float height, params IEnumerable<Node> panels) : base(width, height)
    {
        Clips = Solid = true;
        content = Add(new Node()).With(panels.Select((panel, index) => panel.At(index * width, 0)));
    }

    public int Selected { get; private set; }

    public int Count => content.Children.Count;

    /// <summary>Whether the last change of panel went to a later one.</summary>
    public bool MovedForward { get; private set; }

    public bool IsHeld => Scene.Pointer.IsHolding(this);

    /// <summary>0 at the first panel, and one width less for each panel after it.</summary>
    public float ContentX => content.Position.X;

    public Action? PanelChanged { get; set; }

    public void GoTo(int panel)
    {
        panel = Math.Clamp(panel, 0, Count - 1);
        content.MoveTo(new Vector2(-panel * Width, 0), 0.5f, Ease.OutQuint);
        if (panel == Selected) return;
        (MovedForward, Selected) = (panel > Selected, panel);
        PanelChanged?.Invoke();
    }

    protected internal override bool OnDragStart(Vector2 from, Vector2 to)
    {
        content.Moving?.Stop();
        return true;
    }

    protected internal override void OnDrag(Vector2 point, Vector2 delta) =>
        content.Position = new Vector2(Math.Clamp(ContentX + delta.X, -(Count - 0.8f) * Width, 0.2f * Width), 0);

    protected internal override void OnDragEnd()
    {
        var pulled = -ContentX / Width - Selected;
        GoTo(Selected + (MathF.Abs(pulled) > 0.15f ? MathF.Sign(pulled) : 0));
    }
}
