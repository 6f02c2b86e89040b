/*
 * Checks how arguments become a profile, a data folder and a list of settings, first by calling
 * Options.Parse and then by starting the built program. A bad argument ends in a usage line and
 * exit code 2, a missing display in exit code 1.
 */
using System.Diagnostics;
using Vantri.Desktop;

namespace Vantri.Tests;

/// <summary>The command line.</summary>
public class OptionsTests
{
    [Fact]
    public void Options_and_settings_are_told_apart()
    {
        var options = Options.Parse("--profile", "asha_2", "--Bundled:Port=5000", "--data", "here", "--server", "http://a.test");

        Assert.Equal(("asha_2", Path.GetFullPath("here")), (options.Profile, options.DataFolder));
        // The server address becomes a setting as well, while the profile and the data folder are
        // taken out.
        Assert.Equal(["--Bundled:Port=5000", "--Server=http://a.test"], options.Settings);
    }

    /// <summary>
    /// The last case alone holds hunter2; the others prove just that the line is refused, such as
    /// --profile with no value after it.
    /// </summary>
    [Theory]
    [InlineData("--profile ../other")]
    [InlineData("--profile")]
    [InlineData("--urls http://a.test")]
    [InlineData("serve")]
    [InlineData("--ApiKey=hunter2")]
    public void A_mistake_is_refused_without_repeating_a_value(string line) =>
        Assert.DoesNotContain("hunter2", Assert.Throws<ArgumentException>(() => Options.Parse(line.Split(' '))).Message);

    [Theory]
    [InlineData("--loud", 2, "usage: run.sh")]
    [InlineData("--Bundled:Port=5000", 1, "no display")]
    public async Task The_program_says_why_it_does_not_start(string argument, int exitCode, string complaint)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Other systems always have a display.");
        using var program = Process.Start(new ProcessStartInfo(
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            [Path.Combine(AppContext.BaseDirectory, "vantri.dll"), argument])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = null },
        })!;

        // Standard error is read to its end before the wait, as a full pipe would block the
        // program and keep it from exiting.
        Assert.Contains(complaint, await program.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken));
        await program.WaitForExitAsync(TestContext.Current.CancellationToken);
        Assert.Equal(exitCode, program.ExitCode);
    }
}
