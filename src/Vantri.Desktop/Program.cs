/*
 * Parses the arguments, then prints the help, runs the services alone or opens the window. Exit
 * code 2 means a bad command line and 1 a missing display or a failed window run, while serving
 * returns its own code.
 */
using Vantri.Desktop;
using Vantri.Services;

HeapTrimmer.KeepCompact();
Options options;
try
{
    options = Options.Parse(args);
}
catch (ArgumentException mistake)
{
    Console.Error.WriteLine($"vantri: {mistake.Message}\n{Options.Usage}");
    return 2;
}

if (options.WantsHelp)
{
    Console.WriteLine(Options.Help);
    return 0;
}

// The window must stay on the first thread, so nothing is awaited here.
if (options.Urls is { } urls) return ServiceHost.ServeAsync(options.DataFolder, urls, options.Settings).GetAwaiter().GetResult();

// Checked only after serving has been ruled out, so the services also run on a machine with no
// screen.
if (!Display.IsAvailable())
{
    Console.Error.WriteLine("vantri: there is no display to open a window on.");
    return 1;
}

try
{
    DesktopApp.Run(options);
    return 0;
}
catch (Exception failure)
    when (failure is SettingsException or PlatformNotSupportedException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"vantri: {failure.Message}");
    return 1;
}
