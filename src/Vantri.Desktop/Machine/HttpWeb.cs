/*
 * Turns a WebRequest into a call on one shared HttpClient and its answer into a WebReply. Network
 * failures, time-outs and replies above the request's size limit come back as WebReply.None, not
 * as exceptions.
 */
using System.Net.Http.Headers;
using Vantri.App;
using Vantri.Protocol;

namespace Vantri.Desktop;

/// <summary>The real HTTP client. Requests wait for <paramref name="ready"/>, while the bundled services come up.</summary>
public sealed class HttpWeb(Func<bool> reachable, Task ready, Func<string?>? trouble = null) : IWeb
{
    static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(30);
    /// <summary>
    /// Shared by every instance, so connections are reused even by callers that make a new HttpWeb
    /// for each request.
    /// </summary>
    static readonly Lazy<HttpClient> Client = new(() => new HttpClient(new SocketsHttpHandler { UseCookies = false }));

    public bool Reachable => reachable();

    public string? Trouble => trouble?.Invoke();

    public async Task<WebReply> Send(WebRequest request)
    {
        // Waiting here, before the limit is created, keeps a slow service start from using up the
        // thirty seconds. ForceYielding leaves the caller's thread even when ready has already
        // ended.
        await ready.ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        try
        {
            using var limit = new CancellationTokenSource(TimeLimit);
            using var message = ToMessage(request);
            // Returns at the headers, so that the next line can cap the body while it is being
            // read.
            using var reply = await Client.Value.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, limit.Token);
            await reply.Content.LoadIntoBufferAsync(request.MaxReplyBytes, limit.Token);
            return new WebReply((int)reply.StatusCode, await reply.Content.ReadAsByteArrayAsync(limit.Token),
                reply.Content.Headers.ContentType?.ToString() ?? "");
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException or IOException)
        {
            return WebReply.None;
        }
    }

    static HttpRequestMessage ToMessage(WebRequest request)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
        // A content header such as Content-Type is refused here without an exception; the type
        // travels with the content below.
        foreach (var (name, value) in request.Headers) message.Headers.TryAddWithoutValidation(name, value);
        if (request.ContentType is { } type)
        {
            message.Content = new ByteArrayContent(request.Body) { Headers = { ContentType = MediaTypeHeaderValue.Parse(type) } };
        }

        return message;
    }
}
