using Microsoft.Extensions.Logging.Abstractions;
using Vantri.Harness;
using Vantri.Services;

namespace Vantri.Tests;

/// <summary>In-memory services on a clock that the test moves. It starts at noon in India.</summary>
sealed class MemoryBackend : TimeProvider, IDisposable
{
    public MemoryBackend(int seed = 1) =>
        Services = BundledServices.InMemory(SampleServices.Settings, this, seed, NullLoggerFactory.Instance);

    public BundledServices Services { get; }

    public DateTimeOffset Now { get; set; } = new(2026, 3, 5, 6, 30, 0, TimeSpan.Zero);

    public BackendCaller Caller(string mobile = "9000000001") => new(SampleServices.Settings, Services.Handle, mobile);

    public override DateTimeOffset GetUtcNow() => Now;

    public void Dispose() => Services.Dispose();
}
