using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.RateLimiting;

namespace Vantri.Services;

/// <summary>
/// Limits the calls that send or check codes, from each address and from all together, and the messages of the contact
/// form from each address, before their bodies are read. A call that comes too often gets an envelope that says so. Each
/// number and each account has limits of its own in the backend.
/// </summary>
static class SignInLimits
{
    /// <summary>Messages of the contact form that one address may send in an hour, after a burst of as many.</summary>
    public const int MessagesPerAddress = 20;

    const string Contact = BackendWire.UserPath + "contact_us";

    static readonly string[] Endpoints = ["signup", "login", "verify_otp", "resend_otp"];

    // A partition's key names its limiter, so the unlimited one has a key that no sender has.
    public static void Apply(RateLimiterOptions options, HostLimits limits, BundledServices services)
    {
        options.GlobalLimiter = PartitionedRateLimiter.CreateChained(
            PartitionedRateLimiter.Create<HttpContext, string>(context => IsSignIn(context)
                ? RateLimitPartition.GetTokenBucketLimiter(Sender.Of(context.Connection.RemoteIpAddress), _ => PerMinute(limits.SignInsPerAddress))
                : RateLimitPartition.GetNoLimiter("")),
            PartitionedRateLimiter.Create<HttpContext, string>(context => IsSignIn(context)
                ? RateLimitPartition.GetTokenBucketLimiter("all", _ => PerMinute(limits.SignInsPerMinute))
                : RateLimitPartition.GetNoLimiter("")),
            PartitionedRateLimiter.Create<HttpContext, string>(context => context.Request.Path == Contact
                ? RateLimitPartition.GetTokenBucketLimiter(Sender.Of(context.Connection.RemoteIpAddress),
                    _ => PerHour(MessagesPerAddress))
                : RateLimitPartition.GetNoLimiter("")));
        options.OnRejected = (rejected, cancellation) =>
        {
            var context = rejected.HttpContext;
            return new ValueTask(HttpAdapter.RefuseUnreadAsync(context, services.Limited(context.Request.Path)));
        };
    }

    static TokenBucketRateLimiterOptions PerMinute(int count) => Bucket(count, TimeSpan.FromMinutes(1));

    static TokenBucketRateLimiterOptions PerHour(int count) => Bucket(count, TimeSpan.FromHours(1));

    /// <summary>A full bucket lets a burst of that many through, and then one every so often.</summary>
    static TokenBucketRateLimiterOptions Bucket(int count, TimeSpan time) => new()
    {
        TokenLimit = count,
        TokensPerPeriod = 1,
        ReplenishmentPeriod = time / count,
        QueueLimit = 0,
    };

    static bool IsSignIn(HttpContext context)
    {
        var path = context.Request.Path.Value ?? "";
        return path.StartsWith(BackendWire.UserPath, StringComparison.Ordinal)
            && Endpoints.Contains(path[BackendWire.UserPath.Length..]);
    }
}
