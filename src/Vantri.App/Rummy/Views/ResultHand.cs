using Vantri.Cards;

namespace Vantri.Rummy;

/// <summary>A hand in a result row: small cards in their groups, each group above a label of its kind.</summary>
public sealed class ResultHand : Node
{
    public const float Room = 1020;

    const float LabelHeight = 32, LabelGap = 2;

    /// <summary>The labels take most of it, so that the longest fits below three cards.</summary>
    const float GroupGap = 44;

    /// <summary>How far the hand reaches into its row's padding, above and below.</summary>
    const float Overhang = 12;

    public ResultHand(IReadOnlyList<CardGroup> groups, float height) : base(Room, height)
    {
        var cardHeight = height + 2 * Overhang - LabelHeight - LabelGap;
        var cardWidth = cardHeight / CardView.Aspect;
        List<int> sizes = [.. groups.Select(group => group.Cards.Count)];
        var layout = new HandLayout(sizes, Room, cardWidth, GroupGap, indexShare: 0.52f, widestShare: 1.04f);
        var row = Add(new Node { Scale = layout.Scale });
        foreach (var (number, group) in groups.Index())
        {
            foreach (var (index, card) in group.Cards.Index())
            {
                var view = new CardView(card.Card, cardWidth) { Highlighted = card.isJake };
                row.Add(view.At(layout.X(number, index), (LabelHeight + LabelGap) / 2));
            }

            var width = layout.Width(number) + GroupGap - Theme.Tight;
            var label = new GroupLabel(group.Meld.Text, group.Meld.IsValid, width, LabelHeight);
            row.Add(label.At(layout.Centre(number), -(cardHeight + LabelGap) / 2));
        }
    }
}
