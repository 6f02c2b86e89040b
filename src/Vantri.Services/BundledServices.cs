using Microsoft.Extensions.Logging;

namespace Vantri.Services;

/// <summary>The backend, the inbox, the identity check and the avatar service behind one front that needs no sockets.</summary>
public sealed class BundledServices : IDisposable
{
    public const string DatabaseFile = "backend.db";

    readonly string apiKey;
    readonly Database database;
    readonly ITextSender texts;
    readonly BackendApi backend;
    readonly IdentityCheck identity;

    BundledServices(ServiceSettings settings, BackendOptions options, Database database, ITextSender texts,
        TimeProvider time, Chance chance, ILoggerFactory logs, ITableSeats seats)
    {
        (Settings, apiKey) = (settings, settings.Backend.ApiKey);
        this.database = database;
        this.texts = texts;
        backend = new BackendApi(
            settings.Backend, options, database, texts, time, chance, logs.CreateLogger<BackendApi>(), seats);
        identity = new IdentityCheck(settings.Identity, time, chance);
        Audit = new WalletAudit(database);
    }

    public WalletAudit Audit { get; }

    public ServiceSettings Settings { get; }

    /// <summary>Services that keep nothing, have an open inbox and answer alike for the same seed and clock.</summary>
    /// <param name="seats">The relay whose sessions the tables are played in.</param>
    public static BundledServices InMemory(ServiceSettings settings, TimeProvider time, int seed, ILoggerFactory logs,
        ITableSeats seats, BackendOptions? options = null) =>
        new(settings, options ?? new(), Database.InMemory(), new Inbox(), time, Chance.Seeded(seed), logs, seats);

    /// <summary>Services that keep their database in a data folder.</summary>
    public static BundledServices InFolder(string dataFolder, ServiceSettings settings, BackendOptions options,
        bool inboxOpen, ILoggerFactory logs, ITableSeats seats)
    {
        ITextSender texts = inboxOpen ? new Inbox() : new TextFile(dataFolder, TimeProvider.System);
        var database = Database.InFile(Path.Combine(dataFolder, DatabaseFile));
        return new(settings, options, database, texts, TimeProvider.System, Chance.Secure, logs, seats);
    }

    /// <summary>Settles the tables that have waited a minute for their last reports. Any thread may call it.</summary>
    public void SettleDue() => backend.SettleDue();

    /// <summary>The account whose session token this is, or null. Any thread may call it.</summary>
    public int? AccountOf(string token) => database.Read(db => Sessions.Find(db, token)?.AccountId);

    /// <summary>The longest body that a path accepts.</summary>
    public static int MaxBodyBytes(string path) => path switch
    {
        BackendWire.UploadPath => PictureLimits.MaxBytes + (64 << 10),
        BackendWire.UserPath + "contact_us" or IdentityWire.Path or AvatarRenderRequest.Path => 64 << 10,
        _ => 16 << 10,
    };

    /// <summary>Refuses a request from its headers and the length that it gives, before its body is read. Null lets it on.</summary>
    public WebReply? Screen(WebRequest head, long? length)
    {
        var path = head.Url.AbsolutePath;
        if (path == BackendWire.UploadPath || Under(BackendWire.UserPath, path))
            return backend.Screen(head, length);
        var known = (head.Method, path) switch
        {
            ("GET", _) => Under(Pictures.Path, path) || Under(BackendWire.InboxPath, path) || path == BackendWire.HealthPath,
            ("POST", _) => path is AvatarRenderRequest.Path or IdentityWire.Path,
            _ => false,
        };
        if (!known)
            return Plain.NotFound;
        if (length > MaxBodyBytes(path))
            return Plain.Text(413, "The request is too large.");
        return path == IdentityWire.Path && !identity.Knows(head) ? identity.Handle(head) : null;
    }

    /// <summary>Whether the request only reads, so that it may run beside others.</summary>
    public bool IsRead(WebRequest request) =>
        request.Method == "GET" && Under(Pictures.Path, request.Url.AbsolutePath) || backend.IsRead(request);

    /// <summary>The enciphered reply to a sign-in request that came too often.</summary>
    public WebReply Limited(string path) => backend.Limited(path);

    /// <summary>Answers one request. Any thread may call it.</summary>
    public WebReply Handle(WebRequest request) => (request.Method, request.Url.AbsolutePath) switch
    {
        (_, var path) when path == BackendWire.UploadPath || Under(BackendWire.UserPath, path) => backend.Handle(request),
        ("GET", var path) when Under(Pictures.Path, path) => Pictures.Download(database, path[Pictures.Path.Length..]),
        ("GET", var path) when Under(BackendWire.InboxPath, path) => ReadInbox(request, path[BackendWire.InboxPath.Length..]),
        ("GET", BackendWire.HealthPath) => request.Carries("api-key", apiKey) ? Plain.Text(200, "ok") : Plain.WrongKey,
        ("POST", IdentityWire.Path) => identity.Handle(request),
        ("POST", AvatarRenderRequest.Path) => AvatarService.Handle(request),
        _ => Plain.NotFound,
    };

    public void Dispose() => database.Dispose();

    static bool Under(string folder, string path) => path.StartsWith(folder, StringComparison.Ordinal);

    WebReply ReadInbox(WebRequest request, string mobile)
    {
        if (!request.Carries("api-key", apiKey))
            return Plain.WrongKey;
        return texts is Inbox inbox && inbox.Latest(mobile) is { } text ? Plain.Text(200, text) : Plain.NotFound;
    }
}
