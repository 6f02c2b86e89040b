using Vantri.Harness;
using Vantri.Protocol;

namespace Vantri.Tests;

/// <summary>Sends a request over real HTTP and waits for its reply.</summary>
static class BlockingHttp
{
    static readonly HttpClient Client = new(new SocketsHttpHandler { UseProxy = false });

    public static WebReply Send(WebRequest request) => Send(Client, request);

    /// <summary>Sends from another loopback address, such as 127.0.0.2, as another client would.</summary>
    public static Func<WebRequest, WebReply> From(string address)
    {
        var client = new HttpClient(LoopbackWeb.Handler(address));
        return request => Send(client, request);
    }

    static WebReply Send(HttpClient client, WebRequest request)
    {
        using var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
        foreach (var (name, value) in request.Headers)
            message.Headers.TryAddWithoutValidation(name, value);
        message.Content = new ByteArrayContent(request.Body);
        message.Content.Headers.TryAddWithoutValidation("Content-Type", request.ContentType);
        using var response = client.Send(message);
        using var body = new MemoryStream();
        response.Content.ReadAsStream().CopyTo(body);
        return new WebReply((int)response.StatusCode, body.ToArray());
    }

    /// <summary>Runs the work on that many threads, released together.</summary>
    public static Task<T[]> AtOnce<T>(int count, Func<int, T> work)
    {
        var start = new Barrier(count);
        return Task.WhenAll(Enumerable.Range(0, count).Select(index => Task.Factory.StartNew(() =>
        {
            start.SignalAndWait();
            return work(index);
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default)));
    }
}
