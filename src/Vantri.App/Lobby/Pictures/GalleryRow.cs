/*
 * Shows up to three gallery items side by side. The tiles are built once, and Show gives them new
 * items, so a tile must replace everything its last item left behind. A tap passes the tile's item
 * to the picker, and files get their thumbnail through the shared shelf.
 */
namespace Vantri.Lobby;

/// <summary>One row of the gallery's grid.</summary>
sealed class GalleryRow : ListRow<GalleryItem[]>
{
    public const int Length = 3;
    public const float Pitch = 372;

    /// <summary>
    /// Three tiles and the two gaps between them fill the content width exactly.
    /// </summary>
    const float TileWidth = (Theme.Content - (Length - 1) * Theme.Gap) / Length;

    readonly Tile[] tiles;

    public GalleryRow(PictureShelf thumbnails, Action<GalleryItem> choose) : base(Theme.Content, Pitch)
    {
        tiles = [.. Enumerable.Range(0, Length).Select(_ => new Tile(thumbnails, choose))];
        Add(new Row(Theme.Gap, width: Width, justify: Align.Start).With(tiles));
    }

    public override void Show(GalleryItem[] items)
    {
        foreach (var (index, tile) in tiles.Index())
        {
            // A last row with one item keeps its first tile and hides the other two.
            tile.Active = index < items.Length;
            if (tile.Active) tile.Show(items[index]);
        }
    }

    sealed class Tile : Button
    {
        readonly PictureShelf thumbnails;
        readonly Action<GalleryItem> choose;
        readonly Picture symbol = new(null, 130), thumbnail = new(null, TileWidth - 16, 276) { Crop = 30 };
        readonly Label name = new(style: Theme.Caption.In(Theme.White), width: TileWidth - 32);

        public Tile(PictureShelf thumbnails, Action<GalleryItem> choose)
            : base("", new ButtonStyle(Theme.Panel, Theme.Body, TileWidth, Pitch - Theme.Gap), iconOnly: true)
        {
            (this.thumbnails, this.choose) = (thumbnails, choose);
            this.With(symbol.At(0, 28), thumbnail.At(0, 28), name.At(0, -140));
        }

        public void Show(GalleryItem item)
        {
            name.Text = Text = Path.GetFileName(item.Path);
            // Set anew for each item, or a reused tile would choose the one it showed before.
            Tapped = () => choose(item);
            (symbol.Art, symbol.Tint) = item.IsFolder ? (LobbyIcons.Folder, Theme.Gold) : (LobbyIcons.Image, Theme.Iris);
            // Hidden for a folder, so that an earlier file's thumbnail does not cover the folder
            // symbol.
            thumbnail.Active = !item.IsFolder;
            if (!item.IsFolder) thumbnails.Fill(thumbnail, item.Path, art => thumbnail.Art = art);
        }
    }
}
