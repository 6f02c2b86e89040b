using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Vantri.Services;

/// <summary>
/// Carries an ASP.NET request to the bundled services and their reply back. The headers are judged first; only then is a
/// body read, within its path's limit and time, by one of a bounded number of readers.
/// </summary>
sealed class HttpAdapter(BundledServices services)
{
    const int UploadsAtOnce = 8, BodiesAtOnce = 256;

    static readonly TimeSpan QueueTime = TimeSpan.FromSeconds(10);

    // The services block on their database, so a crowd waits here and leaves the relay its threads. Reads run side by side;
    // changes are saved one at a time anyway.
    readonly SemaphoreSlim readers = new(Math.Max(4, Environment.ProcessorCount)), writers = new(2);
    readonly SemaphoreSlim uploads = new(UploadsAtOnce), bodies = new(BodiesAtOnce);

    public async Task HandleAsync(HttpContext context) => await WriteAsync(context, await AnswerAsync(context));

    public static async Task WriteAsync(HttpContext context, WebReply reply)
    {
        context.Response.StatusCode = reply.Status;
        context.Response.ContentType = reply.ContentType;
        context.Response.ContentLength = reply.Body.Length;
        context.Response.Headers.XContentTypeOptions = "nosniff";
        await context.Response.Body.WriteAsync(reply.Body);
    }

    async Task<WebReply> AnswerAsync(HttpContext context)
    {
        var http = context.Request;
        if (!Uri.TryCreate($"{http.Scheme}://{http.Headers.Host}{http.Path.ToUriComponent()}", UriKind.Absolute, out var url))
            return Unread(context, Plain.Text(400, "The address is not valid."));

        var head = new WebRequest(http.Method, url)
        {
            Headers = http.Headers.ToDictionary(header => header.Key, header => header.Value.ToString()),
            ContentType = http.ContentType,
        };
        if (services.Screen(head, http.ContentLength) is { } refused)
            return Unread(context, refused);

        if (await ReadBodyAsync(context, BundledServices.MaxBodyBytes(url.AbsolutePath)) is not { } body)
            return Unread(context, Plain.Text(400, "The body could not be read in time."));

        var request = head with { Body = body };
        var workers = services.IsRead(request) ? readers : writers;
        if (!await workers.WaitAsync(QueueTime, context.RequestAborted))
            return Plain.Text(503, "The server is busy. Please try again.");
        try
        {
            return services.Handle(request);
        }
        finally
        {
            workers.Release();
        }
    }

    /// <summary>Ends the connection after the reply, so that a body that was never read is not taken in either.</summary>
    static WebReply Unread(HttpContext context, WebReply reply)
    {
        context.Response.Headers.Connection = "close";
        return reply;
    }

    /// <summary>
    /// Stops just past the limit, so that the service refuses the body in words that its client can read. A body that is
    /// slow to come, or stops coming, is cut off; so is one that has waited too long for a reader.
    /// </summary>
    async Task<byte[]?> ReadBodyAsync(HttpContext context, int limit)
    {
        if (context.Request.ContentLength == 0 || context.Request.ContentLength is null && !context.Request.Headers.TransferEncoding.Any())
            return [];
        context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = limit + 1;
        var gate = limit > 1 << 20 ? uploads : bodies;
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
        // Time to wait for a reader and then to take in the whole body at a slow phone's pace.
        deadline.CancelAfter(QueueTime + TimeSpan.FromSeconds(10 + limit / (64 << 10)));
        try
        {
            await gate.WaitAsync(deadline.Token);
        }
        catch (OperationCanceledException)
        {
            return null;
        }
        try
        {
            var body = new MemoryStream((int)Math.Min(context.Request.ContentLength ?? 8192, limit + 1));
            var chunk = new byte[8192];
            while (body.Length <= limit && await context.Request.Body.ReadAsync(chunk, deadline.Token) is > 0 and var count)
                body.Write(chunk, 0, count);
            return body.ToArray();
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            return null;
        }
        finally
        {
            gate.Release();
        }
    }
}
