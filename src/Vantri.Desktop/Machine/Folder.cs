/*
 * Keeps named files in one folder, which the constructor creates, and replaces each file whole by
 * writing a draft and renaming it, so a reader finds the old content or the new.
 */
using Vantri.Stage;

namespace Vantri.Desktop;

/// <summary>A folder on disk whose files only their owner can read.</summary>
public sealed class Folder : IFiles
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// A folder needs the execute bit before its owner can open files in it.
    /// </summary>
    public Folder(string path) => Info = OperatingSystem.IsWindows()
        ? Directory.CreateDirectory(path)
        : Directory.CreateDirectory(path, OwnerOnly | UnixFileMode.UserExecute);

    public DirectoryInfo Info { get; }

    public byte[]? Read(string name) => File.Exists(PathOf(name)) ? File.ReadAllBytes(PathOf(name)) : null;

    public void Write(string name, byte[] content)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
        // The draft lies in the same folder so that the move is a plain rename, and the process id
        // keeps two windows from writing to one draft.
        var draft = PathOf($"{name}.{Environment.ProcessId}.new");
        using (var stream = new FileStream(draft, options))
        {
            stream.Write(content);
            // On disk before the rename, or a power cut could leave the final name on half-written
            // content.
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, PathOf(name), overwrite: true);
    }

    public void Delete(string name) => File.Delete(PathOf(name));

    string PathOf(string name) => Path.Combine(Info.FullName, name);
}
