/*
 * Lists folders and reads pictures for the app, with the disk access of both going through
 * Attempt, which turns expected failures into an empty list or null.
 */
using Raylib_cs;
using Vantri.App;

namespace Vantri.Desktop;

/// <summary>The pictures on this machine's disks, and files dropped on the window.</summary>
public sealed class DiskGallery : IGallery
{
    /// <summary>
    /// 64 × 1,048,576 = 67,108,864 bytes; a file of just that size is still read.
    /// </summary>
    const long MaxBytes = 64 << 20;

    static readonly HashSet<string> Extensions =
        new([".png", ".jpg", ".jpeg", ".webp", ".gif", ".bmp"], StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// GetFolderPath gives "" for a folder that does not exist, so the first usable one of
    /// pictures, home and current directory wins.
    /// </summary>
    public string PicturesFolder =>
        new[] { Environment.SpecialFolder.MyPictures, Environment.SpecialFolder.UserProfile }
            .Select(Environment.GetFolderPath).Append(Environment.CurrentDirectory)
            .Select(Path.TrimEndingDirectorySeparator).First(folder => folder != "");

    /// <summary>
    /// The list is filled inside Attempt, because the lazy walk can fail at any step and not only
    /// at its start. True sorts above false in descending order, which puts folders first. Default
    /// enumeration options leave out hidden and system entries.
    /// </summary>
    public IReadOnlyList<GalleryItem> List(string folder) => Attempt<IReadOnlyList<GalleryItem>>(() =>
    [
        .. new DirectoryInfo(folder).EnumerateFileSystemInfos("*", new EnumerationOptions())
            .Where(entry => entry is DirectoryInfo || Extensions.Contains(entry.Extension))
            .Select(entry => new GalleryItem(entry.FullName, entry is DirectoryInfo))
            .OrderByDescending(item => item.IsFolder).ThenBy(item => item.Path, StringComparer.OrdinalIgnoreCase),
    ]) ?? [];

    // A pipe or a device has no length, and reading it might never end.
    public byte[]? Read(string path) => Attempt(() =>
        (File.ResolveLinkTarget(path, returnFinalTarget: true) ?? new FileInfo(path)) is FileInfo { Length: > 0 and <= MaxBytes }
            ? File.ReadAllBytes(path)
            : null);

    /// <summary>
    /// Of several files dropped together, the first is taken.
    /// </summary>
    public string? TakeDropped() => Raylib.IsFileDropped() ? Raylib.GetDroppedFiles().FirstOrDefault() : null;

    static T? Attempt<T>(Func<T?> access) where T : class
    {
        try
        {
            return access();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }
}
