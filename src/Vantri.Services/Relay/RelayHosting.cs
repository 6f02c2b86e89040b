using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Vantri.Services;

/// <summary>Puts the relay into a web host.</summary>
public static class RelayHosting
{
    /// <param name="rooms">The relay's sessions; new ones when not given.</param>
    /// <param name="identity">Finds the account of a session token; none is found when not given.</param>
    public static void AddRelay(this IServiceCollection services, RelayRooms? rooms = null, RelayIdentity? identity = null)
    {
        services.AddSingleton(provider => rooms ?? NewRooms(provider.GetRequiredService<ILogger<RelayRooms>>()));
        services.AddSingleton(identity ?? new RelayIdentity(_ => null));
        services.AddSignalR(options =>
        {
            options.KeepAliveInterval = RelayWire.KeepAlive;
            options.ClientTimeoutInterval = RelayWire.Silence;

            // Room for the rooms to drop an oversized frame; one far beyond it ends the connection.
            options.MaximumReceiveMessageSize = 8 * RelayWire.MaxFrameBytes;
        }).AddMessagePackProtocol();
    }

    public static RelayRooms NewRooms(ILogger log) =>
        new(TimeProvider.System, () => RandomNumberGenerator.GetHexString(32, lowercase: true), log);

    public static void MapRelay(this WebApplication app, string apiKey)
    {
        var key = Encoding.UTF8.GetBytes(apiKey);
        app.Use((context, next) =>
        {
            var shown = Encoding.UTF8.GetBytes(context.Request.Headers["api-key"].ToString());
            if (!context.Request.Path.StartsWithSegments(RelayWire.Path) || CryptographicOperations.FixedTimeEquals(shown, key))
            {
                return next(context);
            }

            context.Response.StatusCode = StatusCodes.Status401Unauthorized;
            return Task.CompletedTask;
        });
        app.MapHub<RelayHub>(RelayWire.Path, options => options.Transports = HttpTransportType.WebSockets);
    }
}
