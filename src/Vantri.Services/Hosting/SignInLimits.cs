using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.RateLimiting;

namespace Vantri.Services;

/// <summary>
/// Limits the calls that send or check codes, from each address and from all together, before their bodies are read. A
/// call that comes too often gets an envelope that says so. Each number has limits of its own in the backend.
/// </summary>
static class SignInLimits
{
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
                : RateLimitPartition.GetNoLimiter("")));
        options.OnRejected = (rejected, cancellation) =>
        {
            var context = rejected.HttpContext;
            return new ValueTask(HttpAdapter.RefuseUnreadAsync(context, services.Limited(context.Request.Path)));
        };
    }

    /// <summary>A full bucket lets a burst of that many through, and then one every so often.</summary>
    static TokenBucketRateLimiterOptions PerMinute(int count) => new()
    {
        TokenLimit = count,
        TokensPerPeriod = 1,
        ReplenishmentPeriod = TimeSpan.FromMinutes(1) / count,
        QueueLimit = 0,
    };

    static bool IsSignIn(HttpContext context)
    {
        var path = context.Request.Path.Value ?? "";
        return path.StartsWith(BackendWire.UserPath, StringComparison.Ordinal)
            && Endpoints.Contains(path[BackendWire.UserPath.Length..]);
    }
}
