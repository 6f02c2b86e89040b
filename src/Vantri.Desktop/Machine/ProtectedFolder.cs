using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;
using Vantri.Stage;

namespace Vantri.Desktop;

/// <summary>Protected storage: encrypted files, with the key beside them in a file that only its owner can read.</summary>
public sealed class ProtectedFolder(Folder folder) : IFiles
{
    readonly Lazy<IDataProtector> protector = new(() => DataProtectionProvider
        .Create(new Folder(Path.Combine(folder.Info.FullName, "keys")).Info, setup => setup.SetApplicationName("Vantri"))
        .CreateProtector("secrets"));

    /// <summary>A secret that no longer decrypts counts as absent.</summary>
    public byte[]? Read(string name)
    {
        try
        {
            return folder.Read(name) is { } cipher ? protector.Value.Unprotect(cipher) : null;
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    public void Write(string name, byte[] content) => folder.Write(name, protector.Value.Protect(content));

    public void Delete(string name) => folder.Delete(name);
}
