/*
 * Runs the services in a console until a signal ends them. ServeAsync hooks the signals, loads the
 * settings, starts the host and prints where to find it, then waits on a task that Stop completes.
 * On the way out the host is disposed before the log factory that it writes to.
 */
using System.Runtime.InteropServices;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Console;

namespace Vantri.Services;

public sealed partial class ServiceHost
{
    /// <summary>The "serve" command: runs the services alone until Ctrl-C or SIGTERM, and gives the exit code.</summary>
    /// <param name="arguments">Settings from the command line.</param>
    public static async Task<int> ServeAsync(string dataFolder, string urls, IEnumerable<string> arguments)
    {
        // Without this option, the shutdown that follows the await could run inside the signal
        // handler.
        var stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        // A reader that falls behind the log loses lines, counted, rather than holding up the services that write them.
        using var logs = LoggerFactory.Create(logging => logging.AddSimpleConsole(console => console.SingleLine = true)
            .Services.Configure<ConsoleLoggerOptions>(console => console.QueueFullMode = ConsoleLoggerQueueFullMode.DropWrite));
        try
        {
            var settings = SettingsSources.Load(dataFolder, arguments, serving: true);
            await using var host = await StartAsync(dataFolder, urls, settings, inboxOpen: false, logs);
            foreach (var address in host.app.Urls)
                Console.WriteLine($"Listening on {address}");
            if (File.Exists(Path.Combine(dataFolder, SecretsFile.Name)))
                Console.WriteLine($"Players need the settings in {Path.Combine(dataFolder, SecretsFile.Name)}");
            // Asks with the same default of false that StartAsync was given, so that the printed
            // line agrees with the host.
            if (!SettingsReader.InboxOpen(settings, unlessSet: false))
                Console.WriteLine($"Verification codes go to {Path.Combine(dataFolder, TextFile.Name)}");
            // A signal that came during the start has already completed this task, and the host
            // then stops at once.
            await stopped.Task;
            return 0;
        }
        catch (Exception error) when (error is SettingsException or ServiceStartException)
        {
            Console.Error.WriteLine($"vantri: {error.Message}");
            return 1;
        }

        void Stop(PosixSignalContext signal)
        {
            // Keeps the runtime from ending the process before the host is disposed. A second
            // signal finds the task completed, where SetResult would throw.
            signal.Cancel = true;
            stopped.TrySetResult();
        }
    }
}
