namespace Vantri.Stage;

/// <summary>The keys and shortcuts that the stage understands.</summary>
public enum Key
{
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,
}

/// <summary>The system's clipboard.</summary>
public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>Hands keys to the focused field, moves the focus with Tab and takes the way back on Escape.</summary>
public sealed class Keyboard(Scene scene)
{
    public TextField? Focused { get; private set; }

    /// <summary>What Escape would do now.</summary>
    public Action? WayBack => Reachable().Select(node => node.Back).FirstOrDefault(back => back is not null);

    public void Focus(TextField? field)
    {
        if (field == Focused) return;
        Focused?.HasFocus = false;
        Focused = field;
        Focused?.HasFocus = true;
    }

    public void Type(string text) => Handle(() => Target()?.Insert(text));

    public void Press(Key key, bool shift = false) => Handle(() =>
    {
        if (key == Key.Escape) WayBack?.Invoke();
        else if (key == Key.Tab) MoveFocus(shift ? -1 : 1);
        else Target()?.Press(key, shift);
    });

    internal void MoveFocus(int by)
    {
        var fields = Reachable().OfType<TextField>().Reverse().ToList();
        if (fields.Count == 0) return;
        var at = Focused is null ? -1 : fields.IndexOf(Focused);
        Focus(fields[at < 0 ? 0 : (at + by + fields.Count) % fields.Count]);
        Focused!.Press(Key.SelectAll, false);
    }

    TextField? Target() => Reachable().Contains(Focused) ? Focused : null;

    /// <summary>The shown nodes from the top down to the first modal one.</summary>
    IEnumerable<Node> Reachable()
    {
        foreach (var node in scene.Root.Descendants(shownOnly: true).Reverse())
        {
            yield return node;
            if (node.Modal) yield break;
        }
    }

    void Handle(Action input)
    {
        scene.Arrange();
        scene.Guard(input);
    }
}
