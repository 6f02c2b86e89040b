/*
 * Splits an upload's body into named parts, so that a picture and text fields can come in one
 * request. Read takes the boundary from the content type, then walks the body with TakeUntil,
 * which returns the bytes before a marker and moves past it. A missing marker, name or boundary
 * refuses the whole upload.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Vantri.Services;

/// <summary>The named parts of a multipart/form-data body.</summary>
sealed class MultipartForm(Dictionary<string, byte[]> parts)
{
    const int MaxParts = 16;

    public static MultipartForm Read(WebRequest request)
    {
        var boundary = MediaTypeHeaderValue.TryParse(request.ContentType, out var type)
            ? type.Parameters.FirstOrDefault(parameter => parameter.Name.ToLowerInvariant() == "boundary")?.Value
            : null;
        if (request.Method != "POST" || boundary is null)
            throw Unreadable();

        // The line break belongs to the delimiter, so it does not end up in the part's bytes.
        ReadOnlySpan<byte> delimiter = Encoding.UTF8.GetBytes("\r\n--" + boundary.Trim('"'));
        ReadOnlySpan<byte> rest = request.Body;
        // The first delimiter may stand at the very start, with no line break before it.
        TakeUntil(ref rest, delimiter[2..]);
        var parts = new Dictionary<string, byte[]>();
        // Two hyphens after a delimiter mark the last one, and whatever follows is ignored.
        while (!rest.StartsWith("--"u8))
        {
            var name = PartName(Encoding.UTF8.GetString(TakeUntil(ref rest, "\r\n\r\n"u8)));
            // A seventeenth part or a repeated name is refused.
            if (parts.Count == MaxParts || !parts.TryAdd(name, TakeUntil(ref rest, delimiter).ToArray()))
                throw Unreadable();
        }
        return new MultipartForm(parts);
    }

    public byte[] Bytes(string name) => parts.GetValueOrDefault(name, []);

    /// <summary>
    /// An absent part becomes the empty text. The names must differ, since ToDictionary throws on a
    /// repeat.
    /// </summary>
    public Fields Fields(params string[] names) =>
        new(names.ToDictionary(name => name, name => Encoding.UTF8.GetString(Bytes(name))));

    static string PartName(string headers)
    {
        const string header = "Content-Disposition:";
        var line = headers.Split("\r\n").FirstOrDefault(line => line.StartsWith(header, StringComparison.OrdinalIgnoreCase));
        return ContentDispositionHeaderValue.TryParse(line?[header.Length..], out var value) && value.Name is { } name
            ? name.Trim('"')
            : throw Unreadable();
    }

    static ReadOnlySpan<byte> TakeUntil(scoped ref ReadOnlySpan<byte> rest, scoped ReadOnlySpan<byte> marker)
    {
        var at = rest.IndexOf(marker);
        if (at < 0)
            throw Unreadable();
        var taken = rest[..at];
        rest = rest[(at + marker.Length)..];
        return taken;
    }

    static Refusal Unreadable() => new("The upload could not be read.");
}
