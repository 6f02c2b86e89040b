/*
 * Lists and reads files in a real folder, which is disposed after the test, and expects an empty
 * list or null, not an exception, where nothing can be read.
 */
using Vantri.Desktop;

namespace Vantri.Tests;

/// <summary>The gallery on a real disk.</summary>
public sealed class DiskGalleryTests : IDisposable
{
    readonly DataFolder folder = new();
    readonly DiskGallery gallery = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Folders_come_before_pictures_and_what_cannot_be_read_gives_nothing()
    {
        foreach (var name in (string[])["b.JPG", "a.png", "notes.txt"]) File.WriteAllBytes(folder[name], [1]);
        // SetLength gives the file 65 MiB without writing its bytes; it is still listed, but Read
        // gives null for it.
        using (var vast = File.Create(folder["vast.png"])) vast.SetLength(65 << 20);
        Directory.CreateDirectory(folder["zoo"]);

        var names = gallery.List(folder.Root).Select(item => Path.GetFileName(item.Path));
        Assert.Equal(["zoo", "a.png", "b.JPG", "vast.png"], names);
        Assert.Empty(gallery.List(folder["gone"]));
        Assert.Equal([1], gallery.Read(folder["a.png"]));
        // Reading /dev/zero never reaches an end, so it has to be refused too.
        Assert.All([folder["gone.png"], folder["zoo"], folder["vast.png"], "/dev/zero"], path => Assert.Null(gallery.Read(path)));
    }
}
