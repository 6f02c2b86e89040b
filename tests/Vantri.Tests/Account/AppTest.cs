using System.Text;
using Vantri.Harness;
using Vantri.Lobby;
using Vantri.Protocol;

namespace Vantri.Tests;

/// <summary>A test of the app in a world of its own, in which no routine or handler may fail.</summary>
public abstract class AppTest : IDisposable
{
    protected static readonly BackendWire Wire = new(World.Settings.Backend);

    protected World World { get; } = new();

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(World.Journal.Errors);
    }

    /// <summary>Answers one endpoint in the backend's place: with this JSON, or with nothing readable for null.</summary>
    protected static void Answer(Phone phone, string endpoint, string? json) => phone.Network.Intercept = request =>
        Is(request, endpoint)
            ? new WebReply(200, Encoding.ASCII.GetBytes(json is null ? "" : Wire.Cipher.Encryption(json)))
            : null;

    protected static bool Is(WebRequest request, string endpoint) => request.Url.AbsolutePath.EndsWith("/" + endpoint);

    /// <summary>The deciphered bodies that the phone has sent to an endpoint.</summary>
    protected static List<string?> Sent(Phone phone, string endpoint) =>
    [
        .. phone.Network.Requests.Where(request => Is(request, endpoint))
            .Select(request => Wire.Cipher.Decryption(Encoding.ASCII.GetString(request.Body))),
    ];

    protected static List<string> Toasts(Phone phone) => [.. phone.Shown<Toast>().Select(toast => toast.Text)];
}
