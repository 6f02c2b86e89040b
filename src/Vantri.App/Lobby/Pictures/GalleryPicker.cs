/*
 * Lets the player browse folders or drop a file, and hands the path to the callback given to Open.
 * Every move between folders goes through Enter, which replaces the running listing. List then
 * reads the folder on the worker and updates the heading, the Up button and the grid together.
 * Tiles get their thumbnails through the shelf, which runs MakeThumbnail. A choice does not close
 * the page, so the callback can come again until its owner calls Close.
 */
namespace Vantri.Lobby;

/// <summary>Walks the user's folders, shows their pictures as thumbnails, and takes a file dropped on the window.</summary>
public sealed class GalleryPicker : Page
{
    const int ThumbnailSide = 420;

    readonly Platform platform = Device.Current.Platform;
    readonly Label place = new(style: Theme.Body.Bold.Left, width: 760);
    readonly Button up;
    readonly PictureShelf thumbnails;
    readonly RowList<GalleryItem[]> grid;
    Action<string>? picked;
    Routine? listing;
    string folder = "";

    public GalleryPicker() : base("Choose picture")
    {
        thumbnails = new PictureShelf((path, show) => Run(MakeThumbnail(path, show)));
        up = new IconButton("Up", LobbyIcons.Up) { Tapped = () => Enter(Path.GetDirectoryName(folder)!) };
        grid = new RowList<GalleryItem[]>(Width, 1490, GalleryRow.Pitch, () => new GalleryRow(thumbnails, Choose))
        {
            EmptyState = new Notice(LobbyIcons.Image, "No pictures here", "Go to another folder to look for one."),
        };
        this.With(
            new Row(Theme.Snug, Theme.Snug, skin: Theme.Panel, width: Theme.Content, justify: Align.Start)
            {
                up,
                new Picture(LobbyIcons.Folder, 52) { Tint = Theme.Gold },
                place,
            }.At(0, 728),
            grid.At(0, -95),
            new Label("You can also drop a picture on this window.", Theme.Caption).At(0, -896));
        WhileShown(AwaitDrops);
    }

    /// <param name="picked">Gets the file's path, and closes the picker if the file will do.</param>
    public void Open(Action<string> picked)
    {
        this.picked = picked;
        Enter(platform.Gallery.PicturesFolder);
        Open();
    }

    /// <summary>
    /// Forgets the decoded thumbnails, so the next visit reads the files anew.
    /// </summary>
    protected override void OnHidden() => thumbnails.Clear();

    void Choose(GalleryItem item)
    {
        if (item.IsFolder) Enter(item.Path);
        else picked?.Invoke(item.Path);
    }

    void Enter(string path)
    {
        // Without this stop, a slow earlier folder could fill the grid after a later one.
        listing?.Stop();
        listing = Run(List(path));
    }

    IEnumerable<Wait> List(string path)
    {
        var items = platform.Worker.Run(() => platform.Gallery.List(path));
        yield return Wait.Until(() => items.IsCompleted);
        // Set only once the items are there, so Up starts from the folder on show and not from one
        // still loading.
        folder = path;
        up.Enabled = Path.GetDirectoryName(path) is not null;
        // A root has no file name and shows its whole path: "/home/pics" reads "pics", but "/"
        // stays "/".
        place.Text = up.Enabled ? Path.GetFileName(path) : path;
        // Seven items make rows of 3, 3 and 1.
        grid.Refill([.. items.Result.Chunk(GalleryRow.Length)]);
    }

    IEnumerable<Wait> MakeThumbnail(string path, Action<Art> show)
    {
        var decoding = platform.Worker.Run(() => PictureFile.Decode(platform.Gallery.Read(path), ThumbnailSide));
        yield return Wait.Until(() => decoding.IsCompleted);
        // Decode gives null for a file it refuses; the tile then keeps its plain symbol.
        if (decoding.Result is { } image) show(Art.From(image));
    }

    IEnumerable<Wait> AwaitDrops()
    {
        // What was dropped before the picker opened was not meant for it.
        platform.Gallery.TakeDropped();
        while (true)
        {
            yield return Wait.Frame;
            if (platform.Gallery.TakeDropped() is { } path) picked?.Invoke(path);
        }
    }
}
