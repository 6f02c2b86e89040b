/*
 * Chains setup onto a new node: the methods change the node itself and return it under its own
 * type, so a Row placed this way is still a Row.
 */
namespace Vantri.Stage;

/// <summary>Lets a view place a node in the expression that makes it.</summary>
public static class Placing
{
    public static T At<T>(this T node, float x, float y) where T : Node => node.At(new Vector2(x, y));

    public static T At<T>(this T node, Vector2 position) where T : Node
    {
        node.Position = position;
        return node;
    }

    public static T Sized<T>(this T node, float width, float height) where T : Node
    {
        node.Size = new Vector2(width, height);
        return node;
    }

    public static T Hidden<T>(this T node) where T : Node
    {
        node.Active = false;
        return node;
    }

    public static T With<T>(this T node, params IEnumerable<Node> children) where T : Node
    {
        // A lazy sequence runs here, so its nodes are made and stacked in its order.
        foreach (var child in children) node.Add(child);
        return node;
    }
}
