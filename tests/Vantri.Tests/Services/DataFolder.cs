namespace Vantri.Tests;

/// <summary>A fresh data folder that is removed afterwards.</summary>
sealed class DataFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("vantri-").FullName;

    public string this[string file] => Path.Combine(Root, file);

    public void AssertOwnerOnly(string file)
    {
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(this[file]));
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
