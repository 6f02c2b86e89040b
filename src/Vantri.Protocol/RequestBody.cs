using System.Globalization;

namespace Vantri.Protocol;

/// <summary>Writes a request's JSON object: fields in the order given, every value a string.</summary>
public static class RequestBody
{
    public static string Write(params (string Name, object Value)[] fields) =>
        WireJson.Write(new OrderedDictionary<string, string>(
            fields.Select(field => KeyValuePair.Create(field.Name, Text(field.Value)))));

    static string Text(object value) => value is float amount
        ? amount.ToString("G7", CultureInfo.InvariantCulture)
        : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
