namespace Vantri.App;

/// <summary>A picture file or a folder of the user's.</summary>
public sealed record GalleryItem(string Path, bool IsFolder);

/// <summary>The user's own pictures. Listing and reading may be slow, so they are for the <see cref="IWorker"/>.</summary>
public interface IGallery
{
    string PicturesFolder { get; }

    /// <summary>Folders first; empty when the folder cannot be read.</summary>
    IReadOnlyList<GalleryItem> List(string folder);

    /// <summary>Null when the file cannot be read or is too long for a photo.</summary>
    byte[]? Read(string path);

    /// <summary>The file that has been dropped on the window since the last call, if any.</summary>
    string? TakeDropped();
}
