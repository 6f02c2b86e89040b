namespace Vantri.Lobby;

/// <summary>A dialog with a title above a dimmed screen. Its cross, Escape or a tap beside it closes it.</summary>
public class Sheet : Overlay
{
    public Sheet(string title, float width = 920)
    {
        Tapped = Back = Close;
        Box = Add(new Column(Theme.Gap, Theme.Wide, skin: Theme.Dialog, width: width) { Solid = true });
        Box.Add(new Row
        {
            new Label(title, Theme.Heading.Left, width - 2 * Theme.Wide - Theme.Round.Width),
            new IconButton("Close", Icons.Close) { Tapped = Close },
        });
    }

    /// <summary>The column that holds the content.</summary>
    public Column Box { get; }

    public void Open()
    {
        BringToFront();
        Active = true;
        Box.PopIn(0.22f, from: 0.85f);
    }

    public void Close() => Active = false;
}
