namespace Vantri.Lobby;

/// <summary>A lobby screen with a title and a way back. It starts hidden; its content lies between Top and Bottom.</summary>
public class Page : Backdrop
{
    public const float HeaderY = 866, Top = 790, Bottom = -960;

    /// <summary>The width of each of two controls that share a line.</summary>
    protected const float Half = (Theme.Content - Theme.Gap) / 2;

    readonly Label title;

    /// <param name="back">What the back button and Escape do; by default they close the page.</param>
    public Page(string title, Action? back = null)
    {
        Active = false;
        Back = back ?? Close;
        Add(new IconButton("Back", Icons.Back) { Tapped = () => Back?.Invoke() }.At(-454, HeaderY));
        this.title = Add(new Label(title, Theme.Heading.Left, width: 520).At(-120, HeaderY));
    }

    public string Title { get => title.Text; set => title.Text = value; }

    /// <summary>Shows the page above the others.</summary>
    public void Open()
    {
        BringToFront();
        Active = true;
    }

    /// <summary>Closes another page, to which the way back then leads.</summary>
    public void OpenInPlaceOf(Page other)
    {
        other.Close();
        Open();
        Back = () =>
        {
            Close();
            other.Open();
        };
    }

    public void Close() => Active = false;

    protected static Label Section(string caption) => new(caption, Theme.Caption.Bold.Left, Theme.Content - 2 * Theme.Snug);

    /// <summary>Lines the page's content up from its top.</summary>
    protected Column Body(params IEnumerable<Node> content) =>
        Insert(0, new Column(Theme.Gap, height: Top - Bottom).With(content).At(0, (Top + Bottom) / 2));
}
