/*
 * Sends pointer and key input into a scene of 1000 by 1000 units and checks which node reacts. The
 * origin is the centre of the scene and y grows upward. Most callbacks append to the shared events
 * list, so comparing the whole list proves the order and also that no other callback fired.
 */
using System.Numerics;
using Vantri.App;
using Vantri.Stage;

namespace Vantri.Tests;

/// <summary>Taps, drags, drops and typing.</summary>
public sealed class InputTests : StageTest
{
    readonly List<string> events = [];

    [Fact]
    public void A_tap_reaches_the_topmost_enabled_node_if_it_ends_where_it_began()
    {
        Root.Add(new Node(1000, 1000) { Tapped = () => events.Add("ground") });
        var turned = Root.Add(new Node { Rotation = 90, Scale = 0.5f });
        var button = turned.Add(new Button("Go", Theme.Primary) { Tapped = () => events.Add("button") }.At(400, 0));
        // The turned node maps this point to (600, 0), which is 200 along from the button's centre
        // at (400, 0), so the hit test must undo both rotation and scale.
        var onButton = new Vector2(0, 300);

        Tap(onButton);
        Tap(new Vector2(200, 0));
        Drag(onButton, Vector2.Zero);
        button.Enabled = false;
        Tap(onButton);
        Root.Add(new Node { Modal = true });
        Tap(Vector2.Zero);

        // Five gestures give two events: the disabled button and the modal node without a size
        // both keep their tap from the ground below.
        Assert.Equal(["button", "ground"], events);
    }

    [Fact]
    public void Dragging_a_button_in_a_list_scrolls_and_does_not_tap()
    {
        var list = Root.Add(new ScrollList(600, 400));
        list.Content.Add(new Button("Tall", Theme.Primary.Sized(500, 900)) { Tapped = () => events.Add("tap") });

        Drag(Vector2.Zero, new Vector2(0, 120));
        // The list ends at y = -200, so this tap falls on a part of the tall button that the list
        // cuts off.
        Tap(new Vector2(0, -300));

        Assert.Equal(120, list.Offset);
        Assert.Empty(events);
    }

    /// <summary>
    /// At 260 the card spans 210 to 310 and covers 40 of near but 60 of far. At 390 it covers 90 of
    /// the unwilling area and only 10 of far, yet far gets it.
    /// </summary>
    [Theory]
    [InlineData(190, "near")]
    [InlineData(260, "far")]
    [InlineData(390, "far")]
    [InlineData(-300, "nowhere")]
    public void A_drop_goes_to_the_willing_area_that_is_covered_most(float x, string expected)
    {
        var areas = new Dictionary<DropArea, string>
        {
            [Root.Add(new DropArea(100, 100).At(200, 0))] = "near",
            [Root.Add(new DropArea(100, 100).At(300, 0))] = "far",
            [Root.Add(new DropArea(100, 100) { Accepts = _ => false }.At(400, 0))] = "unwilling",
        };
        var card = Root.Add(new Draggable(100, 100) { CanDrag = true, Tapped = () => events.Add("tap") });
        card.Dropped = area => events.Add(area is null ? "nowhere" : areas[area]);

        // The grip is 30 off the card's centre, so a card that jumped to the pointer would end at
        // x + 30.
        Drag(new Vector2(30, 0), new Vector2(x + 30, 0));

        Assert.Equal([expected], events);
        Assert.Equal(new Vector2(x, 0), card.Position);
    }

    /// <summary>
    /// The emoji is two UTF-16 units, so after abcde it would make seven and is dropped whole,
    /// while a paste is cut to what fits.
    /// </summary>
    [Theory]
    [InlineData("abc Left Left X", "aXbc")]
    [InlineData("abc Home Delete End Backspace", "b")]
    [InlineData("abcd +Left +Left Cut Home Paste", "cdab")]
    [InlineData("abcd SelectAll Copy Right Paste", "abcdab")]
    [InlineData("abc SelectAll x", "x")]
    [InlineData("a😀e\u0301 Backspace Backspace", "a")]
    [InlineData("abcde😀", "abcde")]
    [InlineData("a\n\tb", "ab")]
    public void A_field_of_six_is_edited_by_keys(string keys, string expected)
    {
        var field = Root.Add(new TextField("", Theme.Field) { MaxLength = 6 });
        Tap(Vector2.Zero);

        foreach (var word in keys.Split(' '))
        {
            // Enum.TryParse also accepts numbers, so a word of digits would press a key and not be
            // typed.
            if (Enum.TryParse<Key>(word.TrimStart('+'), out var key)) Scene.Keyboard.Press(key, shift: word[0] == '+');
            else Scene.Keyboard.Type(word);
        }

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void Tab_and_enter_walk_a_form_and_a_dialog_takes_the_keys_from_it()
    {
        var form = Root.Add(new Column { Back = () => events.Add("left the form") });
        var first = form.Add(new TextField("", Theme.Field));
        var last = form.Add(new TextField("", Theme.Field) { Submitted = () => events.Add("submitted") });

        // Tab without a focus picks the first field, Enter there moves on, and Enter in the last
        // one submits.
        foreach (var (key, typed) in new[] { (Key.Tab, "one"), (Key.Enter, "two"), (Key.Enter, "") })
        {
            Scene.Keyboard.Press(key);
            Scene.Keyboard.Type(typed);
        }

        Root.Add(new Node { Modal = true, Back = () => events.Add("closed the dialog") });
        Scene.Keyboard.Type("lost");
        Scene.Keyboard.Press(Key.Escape);

        Assert.Equal(("one", "two"), (first.Text, last.Text));
        Assert.Equal(["submitted", "closed the dialog"], events);
    }
}
