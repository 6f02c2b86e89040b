using System.Text;

namespace Vantri.Protocol;

/// <summary>Builds the backend's requests and reads its replies. A null token means no "token" header.</summary>
public sealed class BackendWire(BackendSettings settings)
{
    public const string UserPath = "/api/v1/user/";
    public const string UploadPath = "/api/v1/service/image_upload";
    public const string InboxPath = "/inbox/";
    public const string HealthPath = "/health";

    public PayloadCipher Cipher { get; } = new(settings.CipherKey, settings.CipherIv);

    public WebRequest Get(string endpoint, string? token) => Request("GET", UserPath + endpoint, token);

    public WebRequest Post(string endpoint, string? token, params (string Name, object Value)[] fields) =>
        Request("POST", UserPath + endpoint, token) with
        {
            Body = Encoding.ASCII.GetBytes(Cipher.Encryption(RequestBody.Write(fields))),
        };

    public WebRequest Upload(string? token, byte[] png, int userId, bool isAvatar)
    {
        const string boundary = "vantri-form-6f1c0b7e52d94a38";
        const string part = $"--{boundary}\r\nContent-Disposition: form-data; name=";
        var head = $"{part}\"image\"; filename=\"image.png\"\r\nContent-Type: image/png\r\n\r\n";
        var avatar = isAvatar ? $"{part}\"avatar_picture\"\r\n\r\n1\r\n" : "";
        var tail = $"\r\n{part}\"user_id\"\r\n\r\n{userId}\r\n{avatar}--{boundary}--\r\n";
        return Request("POST", UploadPath, token) with
        {
            ContentType = $"multipart/form-data; boundary={boundary}",
            Body = [.. Encoding.ASCII.GetBytes(head), .. png, .. Encoding.ASCII.GetBytes(tail)],
        };
    }

    /// <summary>The bundled services answer 200 with the number's latest text message, in plain UTF-8.</summary>
    public WebRequest Inbox(string mobile) => Request("GET", InboxPath + Uri.EscapeDataString(mobile), null);

    /// <summary>The bundled services answer 200 if they share this API key, and 401 if they do not.</summary>
    public WebRequest Health() => Request("GET", HealthPath, null);

    /// <summary>Gives null for a reply that cannot be read. The HTTP status plays no part.</summary>
    public T? Read<T>(WebReply reply) where T : class =>
        WireJson.Read<T>(Cipher.Decryption(Encoding.UTF8.GetString(reply.Body).Trim('"')));

    WebRequest Request(string method, string path, string? token)
    {
        var headers = new Dictionary<string, string> { ["api-key"] = settings.ApiKey };
        if (token is not null)
            headers["token"] = Cipher.Encryption(token);
        return new(method, new Uri(settings.Address, path)) { Headers = headers, ContentType = "text/plain" };
    }
}
