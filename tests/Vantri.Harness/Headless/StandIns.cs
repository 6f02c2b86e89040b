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
