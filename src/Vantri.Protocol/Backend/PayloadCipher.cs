using System.Security.Cryptography;
using System.Text;

namespace Vantri.Protocol;

/// <summary>The AES-256-CBC cipher, written as Base64, that covers backend bodies, replies and the session token.</summary>
public sealed class PayloadCipher
{
    readonly byte[] key;
    readonly byte[] iv = new byte[16];

    public PayloadCipher(string keyText, string ivText)
    {
        var digest = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(keyText)));
        key = Encoding.ASCII.GetBytes(digest[..32]);
        Encoding.UTF8.GetBytes(ivText).Take(iv.Length).ToArray().CopyTo(iv, 0);
    }

    public string Encryption(string inputData)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(inputData), iv));
    }

    /// <summary>Gives null for a text that is not Base64 or does not decipher.</summary>
    public string? Decryption(string inputData)
    {
        var bytes = new byte[inputData.Length];
        if (!Convert.TryFromBase64String(inputData, bytes, out var length) || length == 0 || length % iv.Length != 0)
            return null;

        using var aes = Aes.Create();
        aes.Key = key;
        try
        {
            return Encoding.UTF8.GetString(aes.DecryptCbc(bytes.AsSpan(0, length), iv));
        }
        catch (CryptographicException)
        {
            return null;
        }
    }
}
