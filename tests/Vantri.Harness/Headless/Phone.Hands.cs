namespace Vantri.Harness;

// What a player can do with a phone: look at it, and use the stage's real pointer and keys.
public sealed partial class Phone
{
    static readonly float[] Offsets = [0, -0.2f, 0.2f, -0.35f, 0.35f, -0.46f, 0.46f];

    /// <summary>The shown nodes of a type, lowest first.</summary>
    public IEnumerable<T> Shown<T>() where T : Node
    {
        Device.Arrange();
        return Device.Root.Descendants(shownOnly: true).OfType<T>();
    }

    /// <summary>Whether a label with this text in it is shown and not behind another whole screen.</summary>
    public bool Sees(string text) =>
        Shown<Node>().Reverse().TakeWhile(node => !node.Opaque).Any(node => node is Label label && label.Text.Contains(text));

    /// <summary>A point at which the pointer reaches the node, if it takes input and is not covered.</summary>
    public Vector2? Reach(Node node)
    {
        if (!node.Shown || !node.Interactive) return null;
        Device.Arrange();
        return Offsets.SelectMany(y => Offsets.Select(x => (Vector2?)node.ToWorld(node.Size * new Vector2(x, y))))
            .FirstOrDefault(point => Device.Pointer.NodeAt(point!.Value) == node);
    }

    /// <summary>The topmost button of this caption or name that can be tapped now.</summary>
    public Button? Button(string text) =>
        Shown<Button>().LastOrDefault(button => button.Text == text && Reach(button) is not null);

    /// <summary>Taps the node if the pointer can reach it.</summary>
    public bool TryTap(Node? node)
    {
        if (node is null || Reach(node) is not { } point) return false;
        Device.Pointer.Press(point);
        Device.Pointer.Release(point);
        return true;
    }

    /// <summary>Waits for the node to be within reach and taps it.</summary>
    public void Tap(Node node) => World.RunUntil(() => TryTap(node), 15, $"{Name} to reach a {node.GetType().Name}");

    /// <summary>Waits for the button and taps it.</summary>
    public void Tap(string button) =>
        World.RunUntil(() => TryTap(Button(button)), 15, $"{Name} to reach the button \"{button}\"");

    public void WaitFor(string text, float atMost = 15) => World.RunUntil(() => Sees(text), atMost, $"{Name} to show \"{text}\"");

    /// <summary>Waits for the field with this hint and replaces its text.</summary>
    public void Type(string hint, string text)
    {
        World.RunUntil(() => Shown<TextField>().Any(field => field.Hint == hint && TryTap(field)), 15,
            $"{Name} to reach the field \"{hint}\"");
        Press(Key.SelectAll);
        Press(Key.Delete);
        Device.Keyboard.Type(text);
    }

    public void Press(Key key) => Device.Keyboard.Press(key);

    /// <summary>Presses, moves in a few steps and, unless told to hold on, lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, bool hold = false)
    {
        Device.Pointer.Press(from);
        for (var step = 1; step <= 4; step++) Device.Pointer.Move(Vector2.Lerp(from, to, step / 4f));
        if (!hold) Device.Pointer.Release(to);
    }
}
