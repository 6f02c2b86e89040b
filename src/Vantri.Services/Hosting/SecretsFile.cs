using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vantri.Services;

/// <summary>The owner-only file of generated secrets.</summary>
static class SecretsFile
{
    public const string Name = "secrets.json";

    // People copy keys out of this file, so a "+" must stay a "+".
    static readonly JsonSerializerOptions Readable =
        new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Adds those of the secrets that the file lacks. Windows that start together take turns, and so agree.</summary>
    public static void Complete(string dataFolder, IEnumerable<Secret> needed)
    {
        var path = Path.Combine(dataFolder, Name);
        using var turn = TakeTurn(path + ".lock");
        var values = SettingsSources.ReadJson(path);
        var missing = needed.Where(secret => string.IsNullOrEmpty(values.GetValueOrDefault(secret.Key))).ToList();
        if (missing.Count == 0)
            return;

        foreach (var secret in missing)
            values[secret.Key] = secret.Generate();
        using (var file = OwnerOnly.Open(path + ".new", FileMode.Create))
        {
            JsonSerializer.Serialize(file, values, Readable);
            file.Flush(flushToDisk: true);
        }
        File.Move(path + ".new", path, overwrite: true);
    }

    static FileStream TakeTurn(string lockPath)
    {
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                return OwnerOnly.Open(lockPath, FileMode.OpenOrCreate, FileShare.None);
            }
            catch (IOException) when (attempt < 500 && File.Exists(lockPath))
            {
                Thread.Sleep(20);
            }
        }
    }
}
