using System.Data.Common;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Vantri.Services;

/// <summary>Runs the bundled services on Kestrel, inside the app or alone.</summary>
public sealed partial class ServiceHost : IAsyncDisposable
{
    static readonly TimeSpan SettlingEvery = TimeSpan.FromSeconds(5);

    readonly WebApplication app;
    readonly TallyLog tally;
    readonly Timer settling;

    ServiceHost(WebApplication app, TallyLog tally, BundledServices services, RelayRooms relay, ILogger log)
    {
        (this.app, this.tally, Services, Relay) = (app, tally, services, relay);
        settling = new Timer(_ => SettleDue(log), null, SettlingEvery, SettlingEvery);
    }

    public BundledServices Services { get; }

    public RelayRooms Relay { get; }

    /// <summary>The first address listened on, with the port that was bound.</summary>
    public Uri Address => new(app.Urls.First());

    /// <param name="urls">Addresses separated by ";". Port 0 takes any free port.</param>
    /// <param name="inboxOpen">Holds unless the setting Inbox:Open says otherwise.</param>
    /// <exception cref="SettingsException"/>
    /// <exception cref="ServiceStartException"/>
    public static async Task<ServiceHost> StartAsync(
        string dataFolder, string urls, IConfiguration configuration, bool inboxOpen, ILoggerFactory loggerFactory)
    {
        var settings = SettingsReader.Read(configuration);
        CheckUrls(urls);
        var rooms = RelayHosting.NewRooms(loggerFactory.CreateLogger<RelayRooms>());
        var services = Open(dataFolder, settings, configuration, inboxOpen, loggerFactory, rooms);
        var tally = new TallyLog(TimeProvider.System, loggerFactory.CreateLogger<ServiceHost>());
        var host = new ServiceHost(Build(urls, SettingsReader.Limits(configuration), services, rooms, tally, loggerFactory),
            tally, services, rooms, loggerFactory.CreateLogger<ServiceHost>());
        try
        {
            await host.app.StartAsync().ConfigureAwait(false);
            return host;
        }
        catch (Exception error) when (error is IOException or SocketException or InvalidOperationException)
        {
            await host.DisposeAsync().ConfigureAwait(false);
            var reason = error.InnerException is AddressInUseException ? "the port is already in use." : error.Message;
            throw new ServiceStartException($"The services cannot listen on {urls}: {reason}", error);
        }
    }

    public async ValueTask DisposeAsync()
    {
        await settling.DisposeAsync().ConfigureAwait(false);
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        tally.Dispose();
        Services.Dispose();
    }

    // A table whose last reports are late is settled without them; a failure is tried again at the next tick.
    void SettleDue(ILogger log)
    {
        try
        {
            Services.SettleDue();
        }
        catch (Exception error) when (error is DbException or IOException or ObjectDisposedException)
        {
            log.LogError(error, "The backend could not settle the tables that were due");
        }
    }

    static WebApplication Build(
        string urls, HostLimits limits, BundledServices services, RelayRooms rooms, TallyLog tally, ILoggerFactory logs)
    {
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        var gate = new ConnectionGate(limits, tally);
        builder.WebHost.UseKestrelCore().UseUrls(urls).ConfigureKestrel(kestrel => Limit(kestrel, gate));
        // Request logs would show mobile numbers, and a failed start is told by its exception.
        builder.Logging.AddProvider(new ForwardedLogs(logs))
            .AddFilter("Microsoft", LogLevel.Warning)
            .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);
        builder.Services.AddRoutingCore()
            .AddSingleton(services.Settings)
            .AddSingleton<IHostLifetime, NoSignals>()
            .AddRateLimiter(options => SignInLimits.Apply(options, limits, services))
            .Configure<HostOptions>(options => options.ShutdownTimeout = TimeSpan.FromSeconds(2));
        builder.Services.AddRelay(rooms, new RelayIdentity(services.AccountOf));

        var app = builder.Build();
        app.Use((context, next) =>
        {
            ConnectionGate.Serving(context.Features.Get<IConnectionItemsFeature>());
            return next(context);
        });
        app.UseRateLimiter();
        app.MapRelay(services.Settings.Relay.ApiKey);
        app.MapFallback("{**path}", new HttpAdapter(services, tally).HandleAsync);
        return app;
    }

    /// <summary>
    /// Bounds what a connection may hold and how long it may idle, so that no stranger can pin memory, and how many one
    /// address may hold, so that no stranger can shut the others out.
    /// </summary>
    static void Limit(KestrelServerOptions kestrel, ConnectionGate gate)
    {
        kestrel.AddServerHeader = false;
        kestrel.ConfigureEndpointDefaults(listen => listen.Use(gate.Guard));
        kestrel.Limits.MaxRequestBufferSize = 64 << 10;
        kestrel.Limits.RequestHeadersTimeout = TimeSpan.FromSeconds(5);
        kestrel.Limits.KeepAliveTimeout = TimeSpan.FromSeconds(30);
        kestrel.Limits.MinRequestBodyDataRate = new(HttpAdapter.MinBytesPerSecond, HttpAdapter.Grace);
        kestrel.Limits.MaxRequestBodySize = BundledServices.MaxBodyBytes(BackendWire.UploadPath);
    }

    static BundledServices Open(string dataFolder, ServiceSettings settings, IConfiguration configuration, bool inboxOpen,
        ILoggerFactory logs, ITableSeats seats)
    {
        var (options, open) = (SettingsReader.Options(configuration), SettingsReader.InboxOpen(configuration, inboxOpen));
        try
        {
            return BundledServices.InFolder(dataFolder, settings, options, open, logs, seats);
        }
        catch (Exception error) when (error is DbException or IOException or UnauthorizedAccessException)
        {
            throw new ServiceStartException($"The database in {dataFolder} cannot be opened: {error.Message}", error);
        }
    }

    // Kestrel takes a mistyped address to mean every interface, on port 80.
    static void CheckUrls(string urls)
    {
        foreach (var url in urls.Split(';'))
        {
            var named = url.Replace("://*", "://any").Replace("://+", "://any");
            if (!Uri.TryCreate(named, UriKind.Absolute, out var address) || address is not { Scheme: "http", PathAndQuery: "/" })
                throw new SettingsException($"The address to listen on must look like http://0.0.0.0:8080, not \"{url}\".");
        }
    }

    /// <summary>Leaves Ctrl-C and SIGTERM to the program that owns the process.</summary>
    sealed class NoSignals : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellation) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellation) => Task.CompletedTask;
    }

    /// <summary>Sends the host's logs to the owner's factory.</summary>
    sealed class ForwardedLogs(ILoggerFactory logs) : ILoggerProvider
    {
        public ILogger CreateLogger(string category) => logs.CreateLogger(category);

        public void Dispose() { }
    }
}
