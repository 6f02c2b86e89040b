namespace Vantri.Rummy;

// A card on its way from its group to another place, to the open pile or to the declare area.
public sealed partial class HandView
{
    /// <summary>How far above or below its group a card may be let go: 120 to each 100 of its width.</summary>
    const float Reach = CardWidth * 1.2f;

    IEnumerable<Wait> Carry(HandCard view)
    {
        view.ScaleTo(1.08f, 0.1f);
        Arrange(view);
        for (var shown = TargetOf(view); view.Dragging; shown = TargetOf(view))
        {
            var before = shown;
            yield return Wait.Until(() => !view.Dragging || TargetOf(view) != before);
            if (view.Dragging) Arrange(view);
        }
    }

    void Release(HandCard view, DropArea? area)
    {
        if (area is CardSlot slot) slot.Take(view.Held);
        else if (TargetOf(view) is var (group, index)) controls.Move(view.Held, group, index);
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
        return (group, hand.Groups[group].Cards.Index().Count(other => other.Item != view.Held && layout.X(group, other.Index) < x));
    }
}
