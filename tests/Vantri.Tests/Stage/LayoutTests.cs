/*
 * Checks the geometry of stacks, the lines of labels, the runs of markup and the reuse of rows in
 * a long list. Scene.Arrange works out sizes and positions, so the stack and list tests call it
 * after a change and before they read. Positions count from the centre, with y growing upward.
 */
using System.Numerics;
using SkiaSharp;
using Vantri.Stage;

namespace Vantri.Tests;

/// <summary>Rows, columns, lists and the fitting of text.</summary>
public sealed class LayoutTests : StageTest
{
    [Fact]
    public void Nested_stacks_size_themselves_and_close_up_around_a_hidden_child()
    {
        var column = Root.Add(new Column(gap: 10, padding: 5, Align.Start));
        var row = column.Add(new Row(gap: 20));
        var (left, right, below) = (row.Add(new Node(100, 40)), row.Add(new Node(60, 20)), column.Add(new Node(50, 50)));
        Scene.Arrange();
        // The width is 100 + 20 + 60 and 5 of padding on both sides, 190; the height is 40 + 10 +
        // 50 + 10, 110. The right node's centre is thus at -95 + 5 + 100 + 20 + 30 = 60.
        Assert.Equal(
            [new(190, 110), new(60, 30), new Vector2(-65, -25)], [column.Size, right.WorldPosition, below.WorldPosition]);

        left.Active = false;
        Scene.Arrange();
        Assert.Equal([new(70, 90), new Vector2(0, 30)], [column.Size, right.WorldPosition]);
    }

    [Fact]
    public void Text_wraps_then_shrinks_then_ends_in_an_ellipsis()
    {
        const string text = "Pay ₹10 and say नमस्ते";
        var natural = Root.Add(new Label(text));
        Scene.Arrange();
        // Widths are shares of the measured natural width, so no case fixes a number that depends
        // on the font.
        string[] Lines(float share, int lines) => [.. new Label(text, width: natural.Width * share, lines: lines).Lines];

        var wrapped = Lines(0.7f, 2);
        Assert.Equal((2, text), (wrapped.Length, string.Join(' ', wrapped)));
        Assert.Equal([text], Lines(0.85f, 1));
        Assert.Matches("^Pay[^…]{0,9}…$", Assert.Single(Lines(0.3f, 1)));
    }

    [Fact]
    public void Only_a_template_is_read_as_markup()
    {
        const string hostile = "</color><color=red>{0}</color>";
        var markup = Markup.Of("Hi <color=yellow>{0}</color>!", hostile);

        Assert.Equal($"Hi {hostile}!", markup.Text);
        // The argument has 30 characters, so the yellow run goes from 3 to 33, and the tags and
        // {0} inside it stay plain text.
        Assert.Equal([(3, 3 + hostile.Length, SKColors.Yellow)], markup.Runs);
        Assert.Equal([hostile], Root.Add(new Label(hostile)).Lines);
    }

    [Fact]
    public void A_long_list_shows_the_right_items_with_a_few_rows_and_a_short_one_follows_it()
    {
        var list = Root.Add(new RowList<int>(400, 300, 100, () => new NumberRow()) { EmptyState = new Node() });
        int[] Visible()
        {
            Scene.Arrange();
            var rows = list.OfType<NumberRow>().Where(row => row.Shown && row.Overlap(list) > 0);
            return [.. rows.OrderByDescending(row => row.Position.Y).Select(row => row.Number)];
        }

        list.Items = [.. Enumerable.Range(0, 1000)];
        Scene.Pointer.Wheel(-7);
        Assert.Equal([10, 11, 12, 13], Visible());
        Scene.Pointer.Wheel(-10_000);
        Assert.Equal([997, 998, 999], Visible());
        Assert.InRange(list.OfType<NumberRow>().Count(), 4, 5);

        // The list still stands at its far end, and two items leave nothing to scroll, so the
        // offset must come back for them to be seen.
        list.Items = [7, 8];
        Assert.Equal([7, 8], Visible());
        Assert.False(list.EmptyState!.Shown);
        list.Items = [];
        Assert.Empty(Visible());
        Assert.True(list.EmptyState.Shown);
    }

    sealed class NumberRow() : ListRow<int>(400, 100)
    {
        public int Number { get; private set; }

        /// <summary>
        /// Number keeps its last item when the row is hidden, which is why Visible also checks
        /// Shown.
        /// </summary>
        public override void Show(int item) => Number = item;
    }
}
