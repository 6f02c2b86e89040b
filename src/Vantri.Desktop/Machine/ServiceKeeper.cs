/*
 * Runs one loop that probes the services' health, starts the bundled ones when they do not answer,
 * and publishes the outcome in Reachable and Trouble. Watch drives it: FindOrStart deals with the
 * bundled services until this process hosts them, and Ask checks the configured backend where that
 * is a different one. Dispose has to end the loop before it touches the host, since the loop is
 * what assigns it.
 */
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;
using Vantri.Protocol;
using Vantri.Services;

namespace Vantri.Desktop;

/// <summary>Watches whether the services answer, and starts the bundled ones here when nobody runs them.</summary>
public sealed class ServiceKeeper : IDisposable
{
    static readonly TimeSpan Interval = TimeSpan.FromSeconds(2), Patience = TimeSpan.FromSeconds(5);

    readonly string dataFolder;
    readonly IConfiguration configuration;
    readonly ILoggerFactory logs;
    readonly TaskCompletionSource ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly CancellationTokenSource stop = new();
    readonly Task watching;
    ServiceHost? host;
    string? lastComplaint;

    public ServiceKeeper(string dataFolder, IConfiguration configuration, ILoggerFactory logs)
    {
        (this.dataFolder, this.configuration, this.logs) = (dataFolder, configuration, logs);
        watching = Task.Run(Watch);
    }

    /// <summary>Ends when the first look for the services is over, whatever it found.</summary>
    public Task Ready => ready.Task;

    /// <summary>
    /// True until the first pass is over, so nothing looks unreachable while the services still
    /// start.
    /// </summary>
    public bool Reachable { get; private set; } = true;

    /// <summary>Set while the bundled services' address answers with other keys than this data folder's.</summary>
    public string? Trouble { get; private set; }

    public void Dispose()
    {
        stop.Cancel();
        watching.Wait();
        host?.DisposeAsync().AsTask().Wait();
    }

    async Task Watch()
    {
        var backend = SettingsReader.Read(configuration).Backend;
        // Equal to backend when the configured address is the bundled one, which spares the second
        // probe below; null when the settings do not use the bundled services.
        var bundled = SettingsReader.UsesBundled(configuration)
            ? backend with { Address = SettingsReader.BundledAddress(configuration) }
            : null;
        while (!stop.IsCancellationRequested)
        {
            // Once hosted here, the services are not probed again. While another window hosts
            // them, host stays null and each pass looks anew, so this window starts its own after
            // that one has gone.
            var up = bundled is null || host is not null || await FindOrStart(bundled);

            // Any answer at all shows that another party's backend can be reached.
            Reachable = up && (backend == bundled || await Ask(backend) != 0);
            ready.TrySetResult();
            // Cancellation ends the delay without an exception, so the loop leaves by its
            // condition and the Wait in Dispose does not throw.
            await Task.Delay(Interval, stop.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    async Task<bool> FindOrStart(BackendSettings bundled)
    {
        var answer = await Ask(bundled);
        // A 401 means that services hold the address but refuse these keys, so starting others
        // there is not tried. A later pass with another answer clears it.
        Trouble = answer == 401 ? OtherKeys(bundled.Address) : null;
        if (answer == 200) return true;
        if (Trouble is not null)
        {
            Complain(Trouble);
            return false;
        }

        try
        {
            host = await ServiceHost.StartAsync(dataFolder, bundled.Address.ToString(), configuration, inboxOpen: true, logs);
            return true;
        }
        catch (Exception failure) when (failure is ServiceStartException or SettingsException)
        {
            // Another window of this data folder may have been quicker.
            if (await Ask(bundled) == 200) return true;
            Complain(failure.Message);
            return false;
        }
    }

    static string OtherKeys(Uri address) =>
        $"The services at {address.Authority} were started from another data folder, and their keys differ. Open this "
        + "window with the same --data folder, or with --server and the address of the services that it should use.";

    void Complain(string reason)
    {
        // The loop meets the same failure every two seconds, so a reason is logged only when it
        // differs from the last.
        if (reason != lastComplaint) logs.CreateLogger<ServiceKeeper>().LogError("{Reason}", reason);
        lastComplaint = reason;
    }

    async Task<int> Ask(BackendSettings backend)
    {
        // Given a completed task, because Ready ends only after the first probe and waiting for it
        // here would never finish.
        var reply = new HttpWeb(() => true, Task.CompletedTask).Send(new BackendWire(backend).Health());
        // Gives up after five seconds, well before HttpWeb's own thirty; 0 stands for no answer in
        // time, or for a stop.
        return await Task.WhenAny(reply, Task.Delay(Patience, stop.Token)) == reply ? reply.Result.Status : 0;
    }
}
