/*
 * Follows a press from start to end: it begins as `pressed`, may turn into `dragged` once the
 * pointer has gone far enough, and ends in Release as a drop, a tap or nothing. Every input runs
 * through Handle, which makes the scene current and logs a failing handler instead of letting it
 * escape. Nodes are found through NodeAt, which brings the layout up to date first.
 */
namespace Vantri.Stage;

/// <summary>Turns the moves, presses and releases of the mouse into hovers, taps and drags of nodes.</summary>
public sealed class Pointer(Scene scene)
{
    const float DragThreshold = 14;

    Node? pressed;
    Node? dragged;
    Vector2 pressedAt;

    public Vector2 Position { get; private set; }

    public Node? Hovered { get; private set; }

    /// <summary>The node that a press at the point would reach.</summary>
    public Node? NodeAt(Vector2 point)
    {
        scene.Arrange();
        return scene.Root.Hit(point);
    }

    /// <summary>Whether the button is down on the node or on something inside it.</summary>
    public bool IsHolding(Node node) => Upward(dragged ?? pressed).Contains(node);

    public void Move(Vector2 point) => Handle(() =>
    {
        var delta = point - Position;
        Position = point;
        if (pressed is null && dragged is null) Hover(NodeAt(point));
        if (dragged is null && pressed is not null && Vector2.Distance(point, pressedAt) > DragThreshold)
        {
            // If neither the pressed node nor a parent accepts, the press stays and they are asked
            // again on the next move.
            dragged = Upward(pressed).FirstOrDefault(node => node.OnDragStart(pressedAt, point));
            // The first drag step covers the whole way since the press: pressed at x 0, then moved
            // to 10 and 16, it gets 16, not 6.
            delta = point - pressedAt;
            if (dragged is not null) Unpress();
        }

        if (dragged is { Shown: true }) dragged.OnDrag(point, delta);
    });

    public void Press(Vector2 point) => Handle(() =>
    {
        if (pressed is not null || dragged is not null) Release(Position);
        Position = pressedAt = point;
        Hover(pressed = NodeAt(point));
        scene.Keyboard.Focus(pressed as TextField);
        pressed?.Pressed = true;
        pressed?.OnPress(point);
    });

    public void Release(Vector2 point) => Handle(() =>
    {
        // Counts the last stretch as a move, so a release far from the press can still become a
        // drag.
        if (point != Position) Move(point);
        var (tapped, dropped) = (pressed, dragged);
        // Cleared before OnDragEnd or OnTap runs, so a handler that fails cannot leave the button
        // down.
        dragged = null;
        Unpress();
        if (dropped is not null) dropped.OnDragEnd();
        else if (tapped is { Interactive: true, Busy: false } && NodeAt(point) == tapped) scene.Act(tapped, tapped.OnTap);
    });

    public void Wheel(float notches) => Handle(() => _ = Upward(NodeAt(Position)).Any(node => node.OnWheel(notches)));

    void Handle(Action input)
    {
        scene.Enter();
        scene.Guard(input);
    }

    void Hover(Node? node)
    {
        if (node == Hovered) return;
        Hovered?.Hovered = false;
        Hovered = node;
        Hovered?.Hovered = true;
    }

    void Unpress()
    {
        pressed?.Pressed = false;
        pressed = null;
    }

    static IEnumerable<Node> Upward(Node? node)
    {
        for (; node is not null; node = node.Parent) yield return node;
    }
}
