namespace Vantri.Services;

/// <summary>Opens files so that a new one can be read by its owner alone.</summary>
static class OwnerOnly
{
    public static FileStream Open(string path, FileMode mode, FileShare share = FileShare.ReadWrite)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = share };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new FileStream(path, options);
    }
}
