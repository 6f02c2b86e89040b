using System.Collections;

namespace Vantri.Stage;

/// <summary>A rectangle in the scene tree, placed by its centre. Later children are drawn above earlier ones.</summary>
public partial class Node : Script, IEnumerable
{
    internal Routine? Moving, Scaling, Turning, Fading;

    readonly List<Node> children = [];
    Func<IEnumerable<Wait>>? animation;
    Routine? animating;

    public Node(float width = 0, float height = 0, Skin? skin = null)
    {
        Size = new Vector2(width, height);
        Skin = skin;
    }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>An inactive node and all below it are neither drawn, laid out nor hit.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            UpdateShown();
        }
    } = true;

    /// <summary>Whether the node is in the scene and active along with all its parents.</summary>
    public bool Shown { get; private set; }

    /// <summary>Adds the child on top, taking it from its present parent.</summary>
    public T Add<T>(T child) where T : Node => Insert(children.Count, child);

    public T Insert<T>(int index, T child) where T : Node
    {
        child.Parent?.children.Remove(child);
        children.Insert(Math.Min(index, children.Count), child);
        child.Parent = this;
        child.UpdateShown();
        Scene.NeedsLayout = true;
        Invalidate();
        return child;
    }

    public void BringToFront() => Parent?.Add(this);

    /// <summary>Takes the node out of the scene for good and stops its routines and those of all below it.</summary>
    public void Destroy()
    {
        Parent?.children.Remove(this);
        Parent = null;
        UpdateShown();
        foreach (var node in Descendants()) node.StopRoutines();
    }

    public void Clear()
    {
        while (children.Count > 0) children[^1].Destroy();
    }

    /// <summary>This node and all below it, in drawing order.</summary>
    public IEnumerable<Node> Descendants(bool shownOnly = false)
    {
        var pending = new Stack<Node>(16);
        pending.Push(this);
        while (pending.TryPop(out var node))
        {
            if (shownOnly && !node.Shown) continue;
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--) pending.Push(node.children[i]);
        }
    }

    /// <summary>Gives the node a routine that starts anew whenever it is shown and stops when it is hidden.</summary>
    public void WhileShown(Func<IEnumerable<Wait>> steps)
    {
        animation = steps;
        RestartAnimation();
    }

    // Only so that a view can list a node's children in a collection initializer.
    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();

    internal static Node Root(Vector2 size) => new(size.X, size.Y) { Shown = true };

    protected virtual void OnShown()
    {
    }

    protected virtual void OnHidden()
    {
    }

    void UpdateShown()
    {
        var shown = Active && Parent?.Shown == true;
        if (shown == Shown) return;
        Shown = shown;
        Scene.NeedsLayout = Scene.NeedsDrawing = true;
        for (var i = 0; i < children.Count; i++) children[i].UpdateShown();
        RestartAnimation();
        if (shown) OnShown();
        else OnHidden();
    }

    void RestartAnimation()
    {
        animating?.Stop();
        animating = Shown && animation is not null ? Run(animation()) : null;
    }
}
