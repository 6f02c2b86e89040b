namespace Vantri.Stage;

// Where a node is, and how it is laid out and drawn.
public partial class Node
{
    /// <summary>The centre, relative to the parent's centre.</summary>
    public Vector2 Position { get; set => Change(ref field, value); }

    public Vector2 Size { get; set => Relayout(ref field, value); }

    public float Width => Size.X;

    public float Height => Size.Y;

    public float Scale { get; set => Change(ref field, value); } = 1;

    /// <summary>A further horizontal scale, for a turn about the vertical axis.</summary>
    public float Squeeze { get; set => Change(ref field, value); } = 1;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    public float Alpha { get; set => Change(ref field, value); } = 1;

    /// <summary>The panel drawn behind the node's content.</summary>
    public Skin? Skin { get; set => Change(ref field, value); }

    /// <summary>Whether children are cut off at the node's edges.</summary>
    public bool Clips { get; set; }

    /// <summary>Promises that the node paints the whole canvas, so that nothing behind it need be drawn.</summary>
    public bool Opaque { get; set; }

    public Vector2 WorldPosition => ToWorld(Vector2.Zero);

    Matrix3x2 Local => Matrix3x2.CreateScale(Scale * Squeeze, Scale)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation))
        * Matrix3x2.CreateTranslation(Position);

    Matrix3x2 World => Parent is null ? Local : Local * Parent.World;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, World);

    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(World, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>The area that the two nodes' upright rectangles share on the screen.</summary>
    public float Overlap(Node other)
    {
        var (min, max) = WorldBounds();
        var (otherMin, otherMax) = other.WorldBounds();
        var shared = Vector2.Max(Vector2.Zero, Vector2.Min(max, otherMax) - Vector2.Max(min, otherMin));
        return shared.X * shared.Y;
    }

    internal void Arrange()
    {
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Active) children[i].Arrange();
        }

        Layout();
    }

    /// <summary>Sizes the node or places its children, which have been laid out already.</summary>
    protected virtual void Layout()
    {
    }

    /// <summary>Draws the node's own content, above its skin and below its children.</summary>
    protected internal virtual void Draw(Renderer renderer)
    {
    }

    protected void Invalidate() => Scene.NeedsDrawing |= Shown;

    /// <summary>The setter of a property that changes the node's look.</summary>
    protected void Change<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value)) return;
        store = value;
        Invalidate();
    }

    /// <summary>The setter of a property that may change the node's size.</summary>
    protected bool Relayout<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value)) return false;
        Change(ref store, value);
        Scene.NeedsLayout = true;
        return true;
    }

    (Vector2 Min, Vector2 Max) WorldBounds()
    {
        var (a, b) = (ToWorld(-Size / 2), ToWorld(Size / 2));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
