using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Vantri.Services;

/// <summary>Carries an ASP.NET request to the bundled services and their reply back.</summary>
sealed class HttpAdapter(BundledServices services)
{
    // The services block on their database. A crowd of requests waits here, leaving the relay its threads.
    readonly SemaphoreSlim workers = new(Math.Clamp(Environment.ProcessorCount / 2, 1, 4));

    public async Task HandleAsync(HttpContext context)
    {
        var reply = await AnswerAsync(context);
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
            return Plain.Text(400, "The address is not valid.");
        if (await ReadBodyAsync(context, BundledServices.MaxBodyBytes(url.AbsolutePath)) is not { } body)
            return Plain.Text(400, "The body could not be read.");

        var request = new WebRequest(http.Method, url)
        {
            Headers = http.Headers.ToDictionary(header => header.Key, header => header.Value.ToString()),
            ContentType = http.ContentType,
            Body = body,
        };
        await workers.WaitAsync();
        try
        {
            return services.Handle(request);
        }
        finally
        {
            workers.Release();
        }
    }

    /// <summary>Stops just past the limit, so that the service refuses the body in words that its client can read.</summary>
    static async Task<byte[]?> ReadBodyAsync(HttpContext context, int limit)
    {
        context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = null;
        using var body = new MemoryStream();
        var chunk = new byte[8192];
        try
        {
            while (body.Length <= limit && await context.Request.Body.ReadAsync(chunk) is > 0 and var count)
                body.Write(chunk, 0, count);
            return body.ToArray();
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            return null;
        }
    }
}
