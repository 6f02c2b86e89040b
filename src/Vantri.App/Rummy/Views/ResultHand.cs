using Vantri.Cards;

namespace Vantri.Rummy;

/// <summary>A hand in a result row: small cards in their groups, with each group's kind across its foot.</summary>
public sealed class ResultHand : Node
{
    public const float Room = 1020;

    const float CardWidth = 80, LabelHeight = 32;

    public ResultHand(IReadOnlyList<CardGroup> groups, float height) : base(Room, height)
    {
        var layout = new HandLayout([.. groups.Select(group => group.Cards.Count)], Room, CardWidth, indexShare: 0.52f, widestShare: 0.92f);
        var row = Add(new Node { Scale = layout.Scale });
        foreach (var (number, group) in groups.Index())
        {
            foreach (var (index, card) in group.Cards.Index())
            {
                row.Add(new CardView(card.Card, CardWidth) { Highlighted = card.isJake }.At(layout.X(number, index), 2));
            }

            row.Add(new GroupLabel(LabelHeight).At(layout.Centre(number), -42)).Show(group.Meld.Text, group.Meld.IsValid, layout.Width(number) + 4);
        }
    }
}
