/*
 * Holds the settings in a dictionary that the constructor fills from one JSON file, so reads never
 * go back to the file. A change updates the dictionary first, then Save writes all of it anew.
 * Numbers are kept as text.
 */
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Vantri.Stage;

/// <summary>Texts and whole numbers that outlive the run. Every change is written at once.</summary>
public sealed class SettingsStore
{
    const string FileName = "store.json";

    readonly IFiles files;
    readonly Dictionary<string, string> values = [];

    public SettingsStore(IFiles files, ILogger log)
    {
        this.files = files;
        if (files.Read(FileName) is not { } content) return;
        try
        {
            values = JsonSerializer.Deserialize<Dictionary<string, string>>(content) ?? [];
        }
        catch (JsonException)
        {
            // The copy is written before the original goes, so a kill in between loses nothing;
            // the store then starts empty.
            files.Write(FileName + ".unreadable", content);
            files.Delete(FileName);
            log.LogWarning("The stored settings could not be read and were set aside as {File}.unreadable", FileName);
        }
    }

    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>Empty when the key is absent.</summary>
    public string Text(string key) => values.GetValueOrDefault(key) ?? "";

    /// <summary>
    /// A stored text that does not parse also gives the fallback: "12a" with `absent` 5 gives 5.
    /// </summary>
    public int Number(string key, int absent = 0) => int.TryParse(Text(key), out var number) ? number : absent;

    public void Set(string key, int value) => Set(key, value.ToString());

    public void Set(string key, string value)
    {
        // Setting the same value again writes nothing.
        if (values.GetValueOrDefault(key) == value) return;
        values[key] = value;
        Save();
    }

    public void Delete(string key)
    {
        if (values.Remove(key)) Save();
    }

    public void DeleteAll()
    {
        values.Clear();
        Save();
    }

    void Save() => files.Write(FileName, JsonSerializer.SerializeToUtf8Bytes(values));
}
