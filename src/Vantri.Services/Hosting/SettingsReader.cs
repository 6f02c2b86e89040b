/*
 * Reads settings by key, checks their form and fills in defaults. Read builds the addresses and
 * keys of the services, while Options, Limits and InboxOpen cover how the bundled ones behave.
 * They share the small helpers below: Optional decides whether a setting is given at all, and the
 * typed helpers parse it or throw what Malformed makes. No state is kept, so the calls can come in
 * any order.
 */
using System.Globalization;
using Microsoft.Extensions.Configuration;

namespace Vantri.Services;

/// <summary>Turns gathered settings into typed values, or throws a <see cref="SettingsException"/>.</summary>
public static class SettingsReader
{
    public const int DefaultPort = 17420;

    /// <summary>
    /// An address is taken from the service's own setting, then from Server, then from the bundled
    /// address on this machine. Bundled:Port is looked at here only when Server is unset, so a bad
    /// port goes unnoticed otherwise.
    /// </summary>
    public static ServiceSettings Read(IConfiguration settings)
    {
        var server = Origin(settings, "Server") ?? BundledAddress(settings);
        var apiKey = Required(settings, Secret.ApiKey);
        // The relay shares the backend's key unless it has its own. The check below matters for
        // its own key, since the backend's has already passed a stricter one.
        var relayKey = Optional(settings, "Relay:ApiKey") ?? apiKey;
        if (!Secret.IsHeaderText(relayKey))
            throw Malformed("Relay:ApiKey", "plain characters without spaces");
        return new ServiceSettings(
            new(Origin(settings, "Backend:Address") ?? server, apiKey,
                Required(settings, Secret.CipherKey), Required(settings, Secret.CipherIv)),
            new(Address(settings, "Relay:Address") ?? new(server, RelayWire.Path), relayKey),
            new(Address(settings, "Identity:Address") ?? new(server, IdentityWire.Path), Required(settings, Secret.ClientId),
                Required(settings, Secret.ClientSecret), Required(settings, Secret.ModuleSecret)),
            new(Address(settings, "Avatar:Address") ?? new(server, AvatarRenderRequest.Path)),
            new(Address(settings, "Links:Site"), Address(settings, "Links:Telegram"),
                Address(settings, "Links:Youtube"), Address(settings, "Links:Instagram")));
    }

    /// <summary>Whether any service is left to the bundled ones, which the app must then start or find.</summary>
    public static bool UsesBundled(IConfiguration settings) =>
        new[] { "Backend", "Relay", "Identity", "Avatar" }.Any(service => IsBundled(settings, service));

    /// <summary>Where the app runs the bundled services.</summary>
    public static Uri BundledAddress(IConfiguration settings) =>
        ushort.TryParse(Optional(settings, "Bundled:Port") ?? $"{DefaultPort}", out var port) && port > 0
            ? new Uri($"http://127.0.0.1:{port}")
            : throw Malformed("Bundled:Port", "a number from 1 to 65535");

    /// <summary>
    /// Setting Server alone makes this false for every service, even those without an address of
    /// their own.
    /// </summary>
    internal static bool IsBundled(IConfiguration settings, string service) =>
        Optional(settings, "Server") is null && Optional(settings, $"{service}:Address") is null;

    internal static BackendOptions Options(IConfiguration settings)
    {
        var defaults = new BackendOptions();
        var grant = defaults.WelcomeGrant;
        // With no text, grant keeps its default. AllowDecimalPoint alone refuses signs, spaces and
        // thousands separators, so "12.50" passes while "-1" and "1,000" do not; that is why only
        // the upper bound is compared.
        if (Optional(settings, "Bundled:WelcomeGrant") is { } text && !(
            decimal.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out grant)
            && grant <= Money.MaxRupees))
            throw Malformed("Bundled:WelcomeGrant", $"an amount of rupees from 0 to {Money.MaxRupees}");

        // The match is by exact case: "easy" is refused.
        var strength = Optional(settings, "Bundled:BotStrength") ?? defaults.BotStrength;
        return strength is "Easy" or "Medium" or "Hard"
            ? new BackendOptions(grant, strength, Count(settings, "Limits:CodesPerNumber", defaults.CodesPerHour))
            : throw Malformed("Bundled:BotStrength", "Easy, Medium or Hard");
    }

    internal static HostLimits Limits(IConfiguration settings)
    {
        var defaults = new HostLimits();
        return new HostLimits(
            Count(settings, "Limits:Connections", defaults.Connections),
            Count(settings, "Limits:SignInsPerAddress", defaults.SignInsPerAddress),
            Count(settings, "Limits:SignInsPerMinute", defaults.SignInsPerMinute),
            Count(settings, "Limits:ConnectionsPerAddress", defaults.ConnectionsPerAddress));
    }

    /// <summary>
    /// NumberStyles.None takes digits alone, so "+5" and " 5" are refused, as are "0" and
    /// "1000001". The default is returned without a range check.
    /// </summary>
    static int Count(IConfiguration settings, string key, int unlessSet)
    {
        const int Most = 1_000_000;
        if (Optional(settings, key) is not { } text)
            return unlessSet;
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count is >= 1 and <= Most
            ? count
            : throw Malformed(key, $"a whole number from 1 to {Most}");
    }

    internal static bool InboxOpen(IConfiguration settings, bool unlessSet) =>
        bool.TryParse(Optional(settings, "Inbox:Open") ?? $"{unlessSet}", out var open)
            ? open
            : throw Malformed("Inbox:Open", "true or false");

    /// <summary>
    /// An empty value counts as unset, so a blank entry gets the default, or the "missing" error if
    /// the setting is required.
    /// </summary>
    static string? Optional(IConfiguration settings, string key) => settings[key] is { Length: > 0 } text ? text : null;

    /// <summary>
    /// Both errors name the setting, and the second gives the expected form rather than the value.
    /// In the variable's name, the double underscore stands for the colon of the key.
    /// </summary>
    static string Required(IConfiguration settings, Secret secret)
    {
        var text = Optional(settings, secret.Key) ?? throw new SettingsException(
            $"The setting {secret.Key} is missing: give it in {SettingsSources.SettingsFile} or as "
            + $"VANTRI_{secret.Service}__{secret.Name}.");
        return secret.IsWellFormed(text) ? text : throw Malformed(secret.Key, secret.Form);
    }

    /// <summary>
    /// Null means unset. The scheme is checked because an absolute address can also be of another
    /// kind, such as a file path.
    /// </summary>
    static Uri? Address(IConfiguration settings, string key)
    {
        if (Optional(settings, key) is not { } text)
            return null;
        return Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address
            : throw Malformed(key, "an http or https address");
    }

    /// <summary>
    /// Read joins service paths to this address, and a path of its own would be lost in the join.
    /// PathAndQuery is "/" whether or not the text ends in a slash, so both spellings pass.
    /// </summary>
    static Uri? Origin(IConfiguration settings, string key)
    {
        var address = Address(settings, key);
        return address is null or { PathAndQuery: "/" } ? address : throw Malformed(key, "a scheme, a host and a port alone");
    }

    static SettingsException Malformed(string key, string form) => new($"The setting {key} must be {form}.");
}
