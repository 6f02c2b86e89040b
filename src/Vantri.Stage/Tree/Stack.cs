namespace Vantri.Stage;

/// <summary>Where something sits across the room it is given: left or top, centre, right or bottom.</summary>
public enum Align
{
    Start = -1,
    Center = 0,
    End = 1,
}

/// <summary>Lines its active children up from left to right. With a width, it keeps that width and justifies them.</summary>
public class Row(float gap = 0, float padding = 0, Align align = Align.Center, Skin? skin = null, float width = 0,
    Align justify = Align.Center) : Node(skin: skin)
{
    public float Gap { get; set => Relayout(ref field, value); } = gap;

    protected override void Layout()
    {
        var items = Lining.ActiveChildren(this);
        var length = Lining.Total(items, static item => item.Width) + Gap * Math.Max(0, items.Count - 1);
        var height = Lining.Largest(items, static item => item.Height);
        Size = new Vector2(width > 0 ? width : length + 2 * padding, height + 2 * padding);
        var x = (int)justify * (Width - 2 * padding - length) / 2 - length / 2;
        foreach (var item in items)
        {
            item.Position = new Vector2(x + item.Width / 2, -(int)align * (height - item.Height) / 2);
            x += item.Width + Gap;
        }
    }
}

/// <summary>Lines its active children up from top to bottom. With a height, it keeps that height and starts at its top.</summary>
public class Column(float gap = 0, float padding = 0, Align align = Align.Center, Skin? skin = null, float width = 0,
    float height = 0) : Node(skin: skin)
{
    protected override void Layout()
    {
        var items = Lining.ActiveChildren(this);
        var length = Lining.Total(items, static item => item.Height) + gap * Math.Max(0, items.Count - 1);
        var inner = width > 0 ? width - 2 * padding : Lining.Largest(items, static item => item.Width);
        Size = new Vector2(inner + 2 * padding, height > 0 ? height : length + 2 * padding);
        var y = Height / 2 - padding;
        foreach (var item in items)
        {
            item.Position = new Vector2((int)align * (inner - item.Width) / 2, y - item.Height / 2);
            y -= item.Height + gap;
        }
    }
}

/// <summary>
/// The measures that rows and columns take of their children. Every shown row is laid out again whenever anything in it
/// changes, so these walk the children with no iterators; sums and maxima come out as the sequence operators give them.
/// </summary>
file static class Lining
{
    public static List<Node> ActiveChildren(Node node)
    {
        var items = new List<Node>(node.Children.Count);
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active) items.Add(node.Children[i]);
        }

        return items;
    }

    public static float Total(List<Node> items, Func<Node, float> measure)
    {
        var sum = 0d;
        foreach (var item in items) sum += measure(item);
        return (float)sum;
    }

    /// <summary>The largest measure, 0 for none. A measure that is not a number counts as smaller than any other.</summary>
    public static float Largest(List<Node> items, Func<Node, float> measure)
    {
        if (items.Count == 0) return 0;
        var largest = float.NaN;
        foreach (var item in items)
        {
            var next = measure(item);
            if (next > largest || float.IsNaN(largest)) largest = next;
        }

        return largest;
    }
}
