/*
 * Folds the command line, from left to right, into one immutable record, each option making a
 * changed copy. The first argument decides between serving and a window, and some options belong
 * to one of the two. A mistake throws an ArgumentException whose message the program prints above
 * the usage line. Settings are only collected here as text; their values are read later.
 */
namespace Vantri.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record Options
{
    public const string Usage =
        "usage: run.sh [--profile NAME] [--data DIR] [--server URL] [--Section:Key=VALUE ...]"
        + " | serve --urls URL [--data DIR] | --help";

    public const string Help = Usage + """


          --profile NAME       a separate player on this machine (letters, digits, - and _)
          --data DIR           where settings, players and the bundled database are kept
          --server URL         use the services at this address and not the bundled ones
          --Section:Key=VALUE  any setting, such as --Bundled:WelcomeGrant=500
          serve --urls URL     run the services alone, with no window
        """;

    public const string DefaultProfile = "default";

    public bool WantsHelp { get; init; }

    /// <summary>Where "serve" listens; null when a window is wanted.</summary>
    public string? Urls { get; init; }

    public string Profile { get; init; } = DefaultProfile;

    /// <summary>
    /// DoNotVerify gives the path even when the folder does not exist yet; otherwise it would be ""
    /// and the data folder a relative path.
    /// </summary>
    public string DataFolder { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Vantri");

    /// <summary>The settings given on the command line, each as --Key=value.</summary>
    public string[] Settings { get; init; } = [];

    /// <exception cref="ArgumentException">The message says what is wrong.</exception>
    public static Options Parse(params string[] args)
    {
        var serves = args is ["serve", ..];
        var options = new Options();
        // A queue, so that ValueOf can take an option's value out of the same sequence: "--data
        // DIR" uses up two entries in one turn.
        var rest = new Queue<string>(args.Skip(serves ? 1 : 0));
        while (rest.TryDequeue(out var arg))
        {
            // A repeated --data or --profile replaces the earlier one, while settings add up.
            // "--server X" is stored as "--Server=X". "--Bundled:WelcomeGrant=500" is accepted
            // because the part before its first = holds a colon; "--Foo=1" has none and is
            // unknown. The error repeats only what stands before the =.
            options = arg switch
            {
                "--help" or "-h" => options with { WantsHelp = true },
                "--data" => options with { DataFolder = Path.GetFullPath(ValueOf(arg)) },
                "--urls" when serves => options with { Urls = ValueOf(arg) },
                "--profile" when !serves => options with { Profile = CheckedProfile(ValueOf(arg)) },
                "--server" when !serves => options with { Settings = [.. options.Settings, $"--Server={ValueOf(arg)}"] },
                _ when arg.StartsWith("--") && arg.Split('=') is [var key, _, ..] && key.Contains(':') =>
                    options with { Settings = [.. options.Settings, arg] },
                _ => throw new ArgumentException($"unknown option {arg.Split('=')[0]}"),
            };
        }

        // Help is let through without --urls, so "serve --help" works.
        if (serves && options is { Urls: null, WantsHelp: false }) throw new ArgumentException("serve needs --urls");
        return options;

        string ValueOf(string option) =>
            rest.TryDequeue(out var value) && value != "" ? value : throw new ArgumentException($"{option} needs a value");
    }

    /// <summary>
    /// The name becomes a folder under "profiles", so separators and dots must stay out. ValueOf
    /// has already refused an empty one.
    /// </summary>
    static string CheckedProfile(string name) => name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_')
        ? name
        : throw new ArgumentException("a profile's name holds only letters, digits, - and _");
}
