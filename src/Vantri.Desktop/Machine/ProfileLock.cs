namespace Vantri.Desktop;

/// <summary>
/// Held by the first open window of a player as long as it runs, so that a later window of the same player knows that what
/// the files keep of a table is not its own. The system lets go of it when the process ends, however it ends.
/// </summary>
public sealed class ProfileLock : IDisposable
{
    const string FileName = "window.lock";

    readonly FileStream? held;

    public ProfileLock(Folder profile)
    {
        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            held = new FileStream(Path.Combine(profile.Info.FullName, FileName), options);
        }
        catch (IOException)
        {
            // Another window of this player holds it.
        }
    }

    /// <summary>Whether another window of the player held the lock when this one asked for it.</summary>
    public bool HeldElsewhere => held is null;

    public void Dispose() => held?.Dispose();
}
