using Vantri.Cards;

namespace Vantri.Rummy;

/// <summary>A hand in a result row: small cards in their groups, with each group's kind across its foot.</summary>
public sealed class ResultHand : Node
{
    public const float Room = 1020;

    const float CardWidth = 80, LabelHeight = 38;

    public ResultHand(IReadOnlyList<CardGroup> groups, float height) : base(Room, height)
    {
        List<int> sizes = [.. groups.Select(group => group.Cards.Count)];
        var layout = new HandLayout(sizes, Room, CardWidth, indexShare: 0.52f, widestShare: 0.92f);
        var row = Add(new Node { Scale = layout.Scale });
        foreach (var (number, group) in groups.Index())
        {
            foreach (var (index, card) in group.Cards.Index())
            {
                row.Add(new CardView(card.Card, CardWidth) { Highlighted = card.isJake }.At(layout.X(number, index), 2));
            }

            var label = new GroupLabel(group.Meld.Text, group.Meld.IsValid, layout.Width(number) + 4, LabelHeight);
            row.Add(label.At(layout.Centre(number), -40));
        }
    }
}
