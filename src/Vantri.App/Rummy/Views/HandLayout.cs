namespace Vantri.Rummy;

/// <summary>Where groups of overlapping cards lie side by side. They close up, and at last shrink, to fit.</summary>
public sealed class HandLayout
{
    readonly float[] lefts;
    readonly IReadOnlyList<int> sizes;
    readonly float cardWidth, step;

    /// <param name="sizes">The number of cards in each group. An empty one keeps the room of a card.</param>
    /// <param name="indexShare">The share of a card's width that must show for it to be read.</param>
    public HandLayout(IReadOnlyList<int> sizes, float room, float cardWidth, float gap, float indexShare, float widestShare)
    {
        (this.sizes, this.cardWidth) = (sizes, cardWidth);
        var (whole, overlapped) = (sizes.Count * (cardWidth + gap) - gap, sizes.Sum(size => Math.Max(0, size - 1)));
        step = Math.Clamp((room - whole) / Math.Max(1, overlapped), cardWidth * indexShare, cardWidth * widestShare);
        var length = whole + overlapped * step;
        Scale = Math.Min(1, room / Math.Max(1, length));
        lefts = new float[sizes.Count];
        for (var group = 0; group < lefts.Length; group++)
        {
            lefts[group] = group == 0 ? -length / 2 : lefts[group - 1] + Width(group - 1) + gap;
        }
    }

    /// <summary>The scale at which the whole must be shown.</summary>
    public float Scale { get; }

    public float Width(int group) => cardWidth + step * Math.Max(0, sizes[group] - 1);

    public float Centre(int group) => lefts[group] + Width(group) / 2;

    public float X(int group, int index) => lefts[group] + cardWidth / 2 + step * index;

    public int GroupAt(float x) =>
        Enumerable.Range(0, sizes.Count).MinBy(group => Math.Abs(x - Centre(group)) - Width(group) / 2);
}
