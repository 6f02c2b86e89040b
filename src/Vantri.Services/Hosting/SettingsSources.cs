/*
 * Load builds the configuration in two passes. The first merges settings.json, the environment and
 * the command line, which shows the secrets nobody gave. SecretsFile.Complete gets those before
 * the second pass reads the secrets file and lays the given values over it. ReadJson reads both
 * files, and bad input or a failing disk comes out as a SettingsException.
 */
using System.Text.Json;
using Microsoft.Extensions.Configuration;

namespace Vantri.Services;

/// <summary>Gathers the settings. The command line wins, then VANTRI_ variables, settings.json and generated secrets.</summary>
public static class SettingsSources
{
    public const string SettingsFile = "settings.json";

    /// <summary>Generates the secrets not given for each service that is bundled; with <paramref name="serving"/>, all.</summary>
    /// <param name="arguments">Pairs such as <c>--Section:Key=value</c> and <c>--server URL</c>.</param>
    /// <exception cref="SettingsException"/>
    public static IConfiguration Load(string dataFolder, IEnumerable<string> arguments, bool serving = false)
    {
        try
        {
            var given = new ConfigurationBuilder()
                .AddInMemoryCollection(ReadJson(Path.Combine(dataFolder, SettingsFile)))
                .AddEnvironmentVariables("VANTRI_")
                .AddCommandLine([.. arguments])
                .Build();
            // Only null counts as not given, so a secret set to an empty text is left as it is.
            var needed = Secret.All
                .Where(secret => given[secret.Key] is null && (serving || SettingsReader.IsBundled(given, secret.Service)))
                .ToList();
            if (needed.Count > 0)
                SecretsFile.Complete(dataFolder, needed);
            // Later sources win, so given values go last. AsEnumerable also yields bare sections,
            // such as Section for Section:Key, with a null value; these are dropped.
            return new ConfigurationBuilder()
                .AddInMemoryCollection(ReadJson(Path.Combine(dataFolder, SecretsFile.Name)))
                .AddInMemoryCollection(given.AsEnumerable().Where(setting => setting.Value is not null))
                .Build();
        }
        catch (FormatException)
        {
            // ReadJson turns its own FormatException into a SettingsException, so a malformed file
            // does not get this message.
            throw new SettingsException("A setting on the command line must look like --Section:Key=value.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new SettingsException($"The data folder {dataFolder} cannot be used: {error.Message}");
        }
    }

    internal static SortedDictionary<string, string?> ReadJson(string path)
    {
        var values = new SortedDictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        if (!File.Exists(path))
            return values;
        try
        {
            using var file = File.OpenRead(path);
            foreach (var (key, value) in new ConfigurationBuilder().AddJsonStream(file).Build().AsEnumerable())
            {
                if (value is not null)
                    values[key] = value;
            }
            return values;
        }
        catch (Exception error) when (error is JsonException or FormatException)
        {
            var where = error is JsonException { LineNumber: { } line } ? $" (line {line + 1})" : "";
            throw new SettingsException($"{path} is not a valid JSON object of settings{where}.");
        }
    }
}
