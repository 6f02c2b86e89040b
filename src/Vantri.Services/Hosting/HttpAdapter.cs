using System.Diagnostics;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core.Features;

namespace Vantri.Services;

/// <summary>
/// Carries an ASP.NET request to the bundled services and their reply back. The headers are judged first; only then is a
/// body read, within its path's limit and time, by one of a bounded number of readers.
/// </summary>
sealed class HttpAdapter(BundledServices services, TallyLog tally)
{
    const int UploadsAtOnce = 8, BodiesAtOnce = 256;

    /// <summary>The pace that a body must keep once its first seconds are past.</summary>
    public const int MinBytesPerSecond = 1024;

    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(5);

    static readonly TimeSpan QueueTime = TimeSpan.FromSeconds(10);

    // The services block on their database, so a crowd waits here and leaves the relay its threads. Reads run side by side,
    // and the changes that wait together are saved together.
    static readonly int Workers = Math.Max(4, Environment.ProcessorCount);

    readonly SemaphoreSlim readers = new(Workers), writers = new(Workers);
    readonly SemaphoreSlim uploads = new(UploadsAtOnce), bodies = new(BodiesAtOnce);

    public async Task HandleAsync(HttpContext context)
    {
        var reply = await AnswerAsync(context);
        if (context.Response.Headers.Connection == "close")
            await RefuseUnreadAsync(context, reply);
        else
            await WriteAsync(context, reply);
    }

    /// <summary>
    /// Replies to a request whose body was not read, and ends the connection. Kestrel would take in the rest of the body
    /// first, to keep the connection for another request; a short one may come in and be thrown away, so that the reply
    /// reaches the client, but a long one has the connection dropped under it.
    /// </summary>
    public static async Task RefuseUnreadAsync(HttpContext context, WebReply reply)
    {
        const int ShortBody = 64 << 10;
        context.Response.Headers.Connection = "close";
        // A body cut off while it was read keeps its limit; the host takes in what is left of it, for a few seconds at most,
        // so that the reply reaches the client.
        var size = context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>();
        if (size.IsReadOnly)
        {
            await WriteAsync(context, reply);
            return;
        }
        var isShort = context.Request.ContentLength <= ShortBody;
        if (isShort)
            size.MaxRequestBodySize = ShortBody;
        await WriteAsync(context, reply);
        if (isShort || !HasBody(context.Request))
            return;
        await context.Response.CompleteAsync();
        context.Abort();
    }

    static async Task WriteAsync(HttpContext context, WebReply reply)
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

        var (body, cut) = await ReadBodyAsync(context, BundledServices.MaxBodyBytes(url.AbsolutePath));
        if (cut is not null)
            return Unread(context, cut);

        var request = head with { Body = body };
        var workers = services.IsRead(request) ? readers : writers;
        if (!await workers.WaitAsync(QueueTime))
            return Busy;
        try
        {
            return services.Handle(request);
        }
        finally
        {
            workers.Release();
        }
    }

    /// <summary>Ends the connection with the reply, so that a body that was never read is not taken in either.</summary>
    static WebReply Unread(HttpContext context, WebReply reply)
    {
        context.Response.Headers.Connection = "close";
        return reply;
    }

    /// <summary>
    /// Stops just past the limit, so that the service refuses the body in words that its client can read. A body that is
    /// slow to come, or stops coming, is cut off, and so is one that goes on past its limit without having said its length;
    /// one that has waited too long for a reader is turned away. The reply to send instead when it is not read whole.
    /// </summary>
    async Task<(byte[] Body, WebReply? Cut)> ReadBodyAsync(HttpContext context, int limit)
    {
        if (!HasBody(context.Request))
            return ([], null);
        context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = limit + 1;
        var gate = limit > 1 << 20 ? uploads : bodies;
        try
        {
            if (!await gate.WaitAsync(QueueTime, context.RequestAborted))
                return ([], Busy);
        }
        catch (OperationCanceledException)
        {
            return ([], Busy);
        }
        // Time to take in the whole body at a slow phone's pace, and a pace below which a trickle is cut sooner. Both are
        // kept here rather than by the host, whose own cut could close the connection before the reply says why.
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
        deadline.CancelAfter(TimeSpan.FromSeconds(5 + limit / (100 << 10)));
        context.Features.GetRequiredFeature<IHttpMinRequestBodyDataRateFeature>().MinDataRate = null;
        long taken = 0;
        var started = Stopwatch.GetTimestamp();
        await using var pace = new Timer(_ =>
        {
            if (Volatile.Read(ref taken) < MinBytesPerSecond * Stopwatch.GetElapsedTime(started).TotalSeconds)
                deadline.Cancel();
        }, null, Grace, TimeSpan.FromSeconds(1));
        try
        {
            var body = new MemoryStream((int)Math.Min(context.Request.ContentLength ?? 8192, limit + 1));
            // Cancelled this way, the reader is left fit for the host to take in what is left of the body.
            var reader = context.Request.BodyReader;
            using var cut = deadline.Token.Register(reader.CancelPendingRead);
            while (body.Length <= limit)
            {
                var read = await reader.ReadAsync(context.RequestAborted);
                foreach (var piece in read.Buffer)
                    body.Write(piece.Span[..(int)Math.Min(piece.Length, limit + 1 - body.Length)]);
                reader.AdvanceTo(read.Buffer.End);
                Volatile.Write(ref taken, body.Length);
                if (read.IsCanceled)
                    throw new OperationCanceledException();
                if (read.IsCompleted)
                    break;
            }
            return (body.ToArray(), null);
        }
        catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            tally.Count(Tally.LongBody);
            return ([], Plain.Text(413, "The request is too large."));
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            if (context.RequestAborted.IsCancellationRequested)
                return ([], Plain.Text(400, "The connection ended."));
            tally.Count(Tally.SlowBody);
            return ([], Plain.Text(408, "The body came too slowly."));
        }
        finally
        {
            gate.Release();
        }
    }

    static WebReply Busy => Plain.Text(503, "The server is busy. Please try again.");

    static bool HasBody(HttpRequest request) =>
        request.ContentLength > 0 || request.ContentLength is null && request.Headers.TransferEncoding.Count > 0;
}
