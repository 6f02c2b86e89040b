namespace Vantri.Stage;

// How a node takes the pointer and the keys. Points handed to these members are in canvas units.
public partial class Node
{
    int holds;

    public Action? Tapped { get; set; }

    /// <summary>What Escape does while this is the topmost node that has a way back.</summary>
    public Action? Back { get; set; }

    /// <summary>Whether the node keeps the pointer from what is behind it, though it has no use for it.</summary>
    public bool Solid { get; set; }

    /// <summary>Whether the node keeps the pointer and the keys from all behind it, wherever they are.</summary>
    public bool Modal { get; set; }

    public bool Hovered { get; internal set { field = value; OnPointerState(); } }

    public bool Pressed { get; internal set { field = value; OnPointerState(); } }

    /// <summary>Whether the player can do something with the node now.</summary>
    public virtual bool Interactive => Tapped is not null;

    /// <summary>Whether the node waits for what it has started, and takes no taps or Enter meanwhile.</summary>
    public bool Busy => holds > 0;

    /// <summary>The topmost node at a point of the parent's space that takes the pointer.</summary>
    internal Node? Hit(Vector2 point)
    {
        if (!Active || !Matrix3x2.Invert(Local, out var inverse)) return null;
        var local = Vector2.Transform(point, inverse);
        var inside = MathF.Abs(local.X) <= Width / 2 && MathF.Abs(local.Y) <= Height / 2;
        if (Clips && !inside) return null;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].Hit(local) is { } hit) return hit;
        }

        return Modal || (inside && (Solid || Interactive)) ? this : null;
    }

    /// <summary>Keeps the node from taking taps or Enter until the condition holds; it is asked once a frame.</summary>
    public void Hold(Func<bool> over)
    {
        holds++;
        OnPointerState();
        Scene.Holds.Run(Release());

        IEnumerable<Wait> Release()
        {
            yield return Wait.Until(over);
            holds--;
            OnPointerState();
        }
    }

    protected internal virtual void OnPress(Vector2 point)
    {
    }

    protected internal virtual void OnTap() => Tapped?.Invoke();

    /// <summary>Asked of the pressed node and then of its parents, until one takes the drag.</summary>
    protected internal virtual bool OnDragStart(Vector2 from, Vector2 to) => false;

    protected internal virtual void OnDrag(Vector2 point, Vector2 delta)
    {
    }

    protected internal virtual void OnDragEnd()
    {
    }

    /// <summary>Asked of the node under the pointer and then of its parents. Notches away from the player are positive.</summary>
    protected internal virtual bool OnWheel(float notches) => false;

    /// <summary>Called when <see cref="Hovered"/> or <see cref="Pressed"/> has been set.</summary>
    protected virtual void OnPointerState()
    {
    }
}
