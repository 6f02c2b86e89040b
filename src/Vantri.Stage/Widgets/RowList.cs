namespace Vantri.Stage;

/// <summary>A node that can show any item of a <see cref="RowList{T}"/>.</summary>
public abstract class ListRow<T>(float width, float height, Skin? skin = null) : Node(width, height, skin)
{
    public abstract void Show(T item);
}

/// <summary>A scrolling list of equally tall rows. It keeps a pool of as many rows as fit and refills them as it moves.</summary>
public sealed class RowList<T>(float width, float height, float pitch, Func<ListRow<T>> makeRow) : ScrollView(width, height)
{
    readonly List<(ListRow<T> Row, int Index)> pool = [];

    /// <summary>Shown in place of the rows while there are none.</summary>
    public Node? EmptyState { get; init => field = value is null ? null : Add(value); }

    public IReadOnlyList<T> Items
    {
        get;
        set
        {
            field = value;
            RefreshRows();
        }
    } = [];

    protected override float ContentHeight => Items.Count * pitch;

    /// <summary>Shows other items, from their top.</summary>
    public void Refill(IReadOnlyList<T> items)
    {
        Items = items;
        ScrollToTop();
    }

    /// <summary>Has every row show its item anew.</summary>
    public void RefreshRows()
    {
        for (var i = 0; i < pool.Count; i++) pool[i] = (pool[i].Row, -1);
        Scene.NeedsLayout = true;
        Invalidate();
    }

    protected override void Layout()
    {
        base.Layout();
        EmptyState?.Active = Items.Count == 0;
        EmptyState?.Arrange();
        var slots = (int)(Height / pitch) + 2;
        var first = (int)(Offset / pitch);
        while (pool.Count < Math.Min(slots, Items.Count)) pool.Add((Insert(0, makeRow()), -1));
        for (var slot = 0; slot < pool.Count; slot++)
        {
            var index = first + ((slot - first) % slots + slots) % slots;
            var row = pool[slot].Row;
            row.Active = index < Items.Count;
            if (!row.Active) continue;
            if (pool[slot].Index != index) row.Show(Items[index]);
            pool[slot] = (row, index);
            row.Position = new Vector2(0, Height / 2 + Offset - (index + 0.5f) * pitch);
            row.Arrange();
        }
    }
}
