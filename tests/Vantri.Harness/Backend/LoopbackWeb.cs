/*
 * Sends the protocol's requests through HttpClient from a source address of the caller's choice.
 * Handler supplies the connections for a client, and SendAsync translates a request and its reply
 * on any HttpClient.
 */
using System.Net;
using WebRequest = Vantri.Protocol.WebRequest;
using System.Net.Http.Headers;
using System.Net.Sockets;
using Vantri.Protocol;

namespace Vantri.Harness;

/// <summary>HTTP from a chosen loopback address, such as 127.0.0.2, so that one machine stands for many clients.</summary>
public static class LoopbackWeb
{
    public static SocketsHttpHandler Handler(string address) => new()
    {
        UseProxy = false,
        ConnectCallback = async (context, cancellation) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            // Binding before connecting is what fixes the source address; port 0 lets the system
            // pick a free port.
            socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancellation);
            // The stream owns the socket, so closing the connection closes the socket too.
            return new NetworkStream(socket, ownsSocket: true);
        },
    };

    /// <summary>A failed connection gives <see cref="WebReply.None"/>.</summary>
    public static async Task<WebReply> SendAsync(this HttpClient client, WebRequest request)
    {
        using var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
        foreach (var (name, value) in request.Headers)
            message.Headers.TryAddWithoutValidation(name, value);
        // Set before the content type, since that header belongs to the content and not to the
        // message.
        message.Content = new ByteArrayContent(request.Body);
        if (request.ContentType is { } type)
            message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(type);
        try
        {
            using var reply = await client.SendAsync(message);
            return new WebReply((int)reply.StatusCode, await reply.Content.ReadAsByteArrayAsync());
        }
        catch (Exception error) when (error is HttpRequestException or IOException or TaskCanceledException)
        {
            // A timeout also ends here, as HttpClient reports it by TaskCanceledException.
            return WebReply.None;
        }
    }
}
