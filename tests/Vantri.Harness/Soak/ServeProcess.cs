using System.Diagnostics;
using Vantri.Protocol;
using Vantri.Services;

namespace Vantri.Harness;

/// <summary>The "serve" command in a process of its own, on a loopback port, with the codes in its inbox.</summary>
sealed class ServeProcess : IDisposable
{
    readonly Process process;

    ServeProcess(Process process, Uri address) => (this.process, Address) = (process, address);

    public Uri Address { get; }

    /// <summary>What the server has written since it started.</summary>
    public IEnumerable<string> Log => log;

    readonly System.Collections.Concurrent.ConcurrentQueue<string> log = new();
    readonly ManualResetEventSlim reading = new(initialState: true);

    /// <summary>Stops reading the server's log for a while, as a slow terminal would, or reads it again.</summary>
    public bool ReadsLog
    {
        set
        {
            if (value) reading.Set();
            else reading.Reset();
        }
    }

    /// <summary>On the same port again after a restart, so that the clients need not be told.</summary>
    /// <param name="settings">Settings by their names in the environment, such as "VANTRI_Limits__SignInsPerMinute".</param>
    public static ServeProcess Start(string dataFolder, int port = 0, IReadOnlyDictionary<string, string>? settings = null)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "vantri.dll");
        var start = new ProcessStartInfo(
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            [program, "serve", "--urls", $"http://127.0.0.1:{port}", "--data", dataFolder])
        {
            RedirectStandardOutput = true,
            Environment = { ["VANTRI_Inbox__Open"] = "true" },
        };
        foreach (var (name, value) in settings ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        var process = Process.Start(start)!;
        var line = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("serve did not start");
        var served = new ServeProcess(process, new Uri(line.Split(' ')[^1]));
        // The log is read as it comes, unless told otherwise, so that a full pipe never holds the server up.
        _ = Task.Run(() =>
        {
            while (served.reading.Wait(Timeout.Infinite) && process.StandardOutput.ReadLine() is { } logged)
                served.log.Enqueue(logged);
        });
        return served;
    }

    public ServiceSettings Settings(string dataFolder) =>
        SettingsReader.Read(SettingsSources.Load(dataFolder, [$"--server={Address}"]));

    /// <summary>In megabytes: now, and the most so far.</summary>
    public (double Now, double Peak) Resident()
    {
        var status = File.ReadAllLines($"/proc/{process.Id}/status");
        double Field(string name) =>
            double.Parse(status.Single(line => line.StartsWith(name)).Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024;
        return (Field("VmRSS:"), Field("VmHWM:"));
    }

    /// <summary>As a power cut would: no chance to finish anything.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        reading.Set();
        if (!process.HasExited)
            Kill();
        process.Dispose();
    }
}
