using Vantri.Desktop;

namespace Vantri.Tests;

/// <summary>The gallery on a real disk.</summary>
public sealed class DiskGalleryTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vantri-");
    readonly DiskGallery gallery = new();

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Folders_come_before_pictures_and_what_cannot_be_read_gives_nothing()
    {
        foreach (var name in (string[])["b.JPG", "a.png", "notes.txt"]) File.WriteAllBytes(PathOf(name), [1]);
        using (var vast = File.Create(PathOf("vast.png"))) vast.SetLength(65 << 20);
        folder.CreateSubdirectory("zoo");

        var names = gallery.List(folder.FullName).Select(item => Path.GetFileName(item.Path));
        Assert.Equal(["zoo", "a.png", "b.JPG", "vast.png"], names);
        Assert.Empty(gallery.List(PathOf("gone")));
        Assert.Equal([1], gallery.Read(PathOf("a.png")));
        Assert.All([PathOf("gone.png"), PathOf("zoo"), PathOf("vast.png"), "/dev/zero"], path => Assert.Null(gallery.Read(path)));
    }

    string PathOf(string name) => Path.Combine(folder.FullName, name);
}
