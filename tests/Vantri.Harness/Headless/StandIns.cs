namespace Vantri.Harness;

/// <summary>Files that live in memory.</summary>
public sealed class MemoryFiles : IFiles
{
    public Dictionary<string, byte[]> All { get; } = [];

    public byte[]? Read(string name) => All.GetValueOrDefault(name);

    public void Write(string name, byte[] content) => All[name] = content;

    public void Delete(string name) => All.Remove(name);
}

/// <summary>A clipboard of its own.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}

/// <summary>A loudspeaker that remembers which clips have been started and not stopped.</summary>
public sealed class SilentSpeaker : IAudio
{
    public HashSet<Clip> Playing { get; } = [];

    public void Play(Clip clip) => Playing.Add(clip);

    public void Stop(Clip clip) => Playing.Remove(clip);
}

/// <summary>A worker that has finished by the time it returns, so that a seed replays exactly.</summary>
public sealed class InlineWorker : IWorker
{
    public Task<T> Run<T>(Func<T> work) => Task.FromResult(work());
}

/// <summary>A browser that only remembers where it was sent.</summary>
public sealed class MemoryBrowser
{
    public List<Uri> Opened { get; } = [];

    public bool Open(Uri address)
    {
        Opened.Add(address);
        return true;
    }
}

/// <summary>A pictures folder that lives in memory.</summary>
public sealed class MemoryGallery : IGallery
{
    readonly Dictionary<string, byte[]> files = [];
    string? dropped;

    public string PicturesFolder => Path.GetFullPath("/Pictures");

    /// <param name="name">A file's name, alone or after that of one folder.</param>
    public string Put(string name, byte[] content)
    {
        var path = Path.GetFullPath(name, PicturesFolder);
        files[path] = content;
        return path;
    }

    public void Drop(string name, byte[] content) => dropped = Put(name, content);

    public IReadOnlyList<GalleryItem> List(string folder) =>
    [
        .. files.Keys.Select(file => new GalleryItem(Path.GetDirectoryName(file)!, IsFolder: true)).Distinct()
            .Concat(files.Keys.Select(file => new GalleryItem(file, IsFolder: false)))
            .Where(item => Path.GetDirectoryName(item.Path) == folder),
    ];

    public byte[]? Read(string path) => files.GetValueOrDefault(path);

    public string? TakeDropped() => Interlocked.Exchange(ref dropped, null);
}
