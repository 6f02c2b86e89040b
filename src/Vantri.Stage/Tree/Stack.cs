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
        var items = Children.Where(child => child.Active).ToList();
        var length = items.Sum(item => item.Width) + Gap * Math.Max(0, items.Count - 1);
        var height = items.Select(item => item.Height).DefaultIfEmpty().Max();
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
        var items = Children.Where(child => child.Active).ToList();
        var length = items.Sum(item => item.Height) + gap * Math.Max(0, items.Count - 1);
        var inner = width > 0 ? width - 2 * padding : items.Select(item => item.Width).DefaultIfEmpty().Max();
        Size = new Vector2(inner + 2 * padding, height > 0 ? height : length + 2 * padding);
        var y = Height / 2 - padding;
        foreach (var item in items)
        {
            item.Position = new Vector2((int)align * (inner - item.Width) / 2, y - item.Height / 2);
            y -= item.Height + gap;
        }
    }
}
