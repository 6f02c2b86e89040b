/*
 * Pairs each secret setting with the test that a value must pass and the generator that makes a
 * new one. SettingsReader looks a secret up by its Key and applies the test; SecretsFile calls the
 * generator when no value is stored. What Generate makes must therefore pass IsWellFormed.
 */
using System.Buffers.Text;
using System.Security.Cryptography;

namespace Vantri.Services;

/// <summary>A setting with no built-in value: the service that it belongs to, its form, and how to make one.</summary>
sealed record Secret(string Service, string Name, string Form, Func<string, bool> IsWellFormed, Func<string> Generate)
{
    /// <summary>
    /// 18 random bytes make exactly 24 Base64 characters without padding. Base64.IsValid allows
    /// white space, which IsHeaderText rules out.
    /// </summary>
    public static readonly Secret ApiKey = new("Backend", "ApiKey", "24 characters of Base64",
        text => text.Length == 24 && IsHeaderText(text) && Base64.IsValid(text),
        () => Convert.ToBase64String(RandomNumberGenerator.GetBytes(18)));

    public static readonly Secret CipherKey = AnyText("Backend", "CipherKey", 32);
    public static readonly Secret CipherIv = AnyText("Backend", "CipherIv", 16);

    public static readonly Secret ClientId = new("Identity", "ClientId", "13 plain characters",
        text => text.Length == 13 && IsHeaderText(text), () => Chance.Secure.Hex(13));

    public static readonly Secret ClientSecret = Hex("Identity", "ClientSecret");
    public static readonly Secret ModuleSecret = Hex("Identity", "ModuleSecret");

    /// <summary>
    /// Static fields are set in textual order, so this stays below the secrets that it lists; above
    /// them it would hold nulls.
    /// </summary>
    public static readonly Secret[] All = [ApiKey, CipherKey, CipherIv, ClientId, ClientSecret, ModuleSecret];

    public string Key => $"{Service}:{Name}";

    public static bool IsHeaderText(string text) => text.All(letter => letter is > ' ' and <= '~');

    static Secret AnyText(string service, string name, int length) =>
        new(service, name, $"{length} characters", text => text.Length == length, () => Chance.Secure.Hex(length));

    static Secret Hex(string service, string name) => new(service, name, "32 lowercase hexadecimal digits",
        text => text.Length == 32 && text.All(char.IsAsciiHexDigitLower), () => Chance.Secure.Hex(32));
}
