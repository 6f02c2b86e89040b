namespace Vantri.Rummy;

// A card on its way from its group to another place, to the open pile or to the declare area.
public sealed partial class HandView
{
    /// <summary>How far above or below its group a card may be let go: 120 to each 100 of its width.</summary>
    const float Reach = CardWidth * 1.2f;

    IEnumerable<Wait> Carry(HandCard view)
    {
        view.ScaleTo(1.08f, 0.1f);
        while (view.Dragging)
        {
            Arrange(view);
            var shown = TargetOf(view);
            yield return Wait.Until(() => !view.Dragging || TargetOf(view) != shown);
        }

        view.ScaleTo(1, 0.12f);
    }

    void Release(HandCard view, DropArea? area)
    {
        var target = TargetOf(view);
        if (view.Highlighted) controls.Select(view.Held);
        if (area is CardSlot slot) slot.Take(view.Held);
        else if (target is var (group, index)) controls.Move(view.Held, group, index);
        if (area is not null && view.Held == hand.Offered) view.MoveTo(ToLocal(area.WorldPosition), 0.12f);
        Show(access);
    }

    /// <summary>The group and the place in it that a card would take if let go now; null when it would snap back.</summary>
    (int Group, int Index)? TargetOf(HandCard view)
    {
        if (Math.Abs(view.Position.Y) > Reach || view.IsOverArea) return null;
        var (layout, x) = (Resting, view.Position.X);
        var group = layout.GroupAt(x);
        if (access != HandAccess.Free && group != hand.GroupOf(view.Held)) return null;
        var others = hand.Groups[group].Cards.Index().Where(other => other.Item != view.Held);
        return (group, others.Count(other => layout.X(group, other.Index) < x));
    }
}
