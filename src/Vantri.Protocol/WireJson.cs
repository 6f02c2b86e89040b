using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Vantri.Protocol;

/// <summary>JSON as the services speak it: compact when written, forgiving when read.</summary>
public static class WireJson
{
    static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new TextConverter() },
    };

    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <summary>An absent or null field keeps the record's default. Gives null for a text that is not such a record.</summary>
    public static T? Read<T>(string? json) where T : class
    {
        try
        {
            var root = JsonNode.Parse(json ?? "", documentOptions: new() { AllowDuplicateProperties = false });
            DropNulls(root);
            return root.Deserialize<T>(Options);
        }
        // Half of a surrogate pair is reported as an invalid operation or argument, not as bad JSON.
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    static void DropNulls(JsonNode? node)
    {
        if (node is JsonArray items)
        {
            items.RemoveAll(item => item is null);
            foreach (var item in items)
                DropNulls(item);
        }
        else if (node is JsonObject fields)
        {
            foreach (var (name, value) in fields.ToList())
            {
                if (value is null)
                    fields.Remove(name);
                DropNulls(value);
            }
        }
    }

    /// <summary>Reads a number where text is expected as the digits that were sent.</summary>
    sealed class TextConverter : JsonConverter<string>
    {
        public override string? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Number ? JsonElement.ParseValue(ref reader).GetRawText() : reader.GetString();

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value);
    }
}
