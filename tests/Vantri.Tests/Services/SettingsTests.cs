/*
 * Checks how settings are put together from the command line, settings.json and the generated
 * secrets.json, and how wrong ones are reported. Each test calls Read, which loads the sources
 * from a folder of its own and turns them into one ServiceSettings.
 */
using Vantri.Protocol;
using Vantri.Services;

namespace Vantri.Tests;

/// <summary>Where settings come from, and what is said about wrong ones.</summary>
public sealed class SettingsTests : IDisposable
{
    readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task Windows_that_start_together_get_the_same_private_secrets()
    {
        // Eight readers race to create the secrets in an empty folder. Settings compare by value,
        // so a single distinct result means that all of them ended with the same secrets.
        var settings = Assert.Single((await BlockingHttp.AtOnce(8, _ => Read())).Distinct());

        Assert.Equal(settings, Read());
        Assert.Equal(new RelaySettings(new("http://127.0.0.1:17420/relay"), settings.Backend.ApiKey), settings.Relay);
        folder.AssertOwnerOnly("secrets.json");
    }

    [Fact]
    public void Given_settings_win_and_are_not_copied_into_the_secrets()
    {
        File.WriteAllText(folder["settings.json"], """
            { "Backend": { "CipherIv": "from-the-file-16" }, "Bundled": { "Port": 1 } }
            """);

        // The argument's 5000 beats the file's 1, while CipherIv, which no argument names, comes
        // from the file.
        var settings = Read("--Bundled:Port=5000");

        Assert.Equal(("from-the-file-16", 5000), (settings.Backend.CipherIv, settings.Avatar.Address.Port));
        Assert.DoesNotContain("CipherIv", File.ReadAllText(folder["secrets.json"]));
        Assert.Equal("https://example.com/relay", Read("--server", "https://example.com").Relay.Address.ToString());
    }

    /// <summary>
    /// The first two cases name a server elsewhere. Its key cannot be made up locally, so it must
    /// be given.
    /// </summary>
    [Theory]
    [InlineData("--server=http://example.com", "Backend:ApiKey is missing")]
    [InlineData("--Backend:Address=http://example.com", "Backend:ApiKey is missing")]
    [InlineData("--Backend:ApiKey=hunter2", "Backend:ApiKey must be")]
    [InlineData("--Backend:CipherIv=hunter2", "Backend:CipherIv must be")]
    [InlineData("--Identity:ClientSecret=hunter2", "Identity:ClientSecret must be")]
    [InlineData("--Links:Site=file:///etc/passwd", "Links:Site must be")]
    [InlineData("--Bundled:Port=70000", "Bundled:Port must be")]
    public void A_wrong_setting_is_named_in_one_line_without_its_value(string argument, string expected)
    {
        var message = Assert.Throws<SettingsException>(() => Read(argument)).Message;

        Assert.Contains(expected, message);
        // A value may be a secret, so the message must not repeat it, nor run over more than one
        // line.
        Assert.DoesNotMatch("hunter2|\n", message);
    }

    /// <summary>
    /// One text breaks off, and the other is valid JSON but not an object. Both must be blamed on
    /// the file by name.
    /// </summary>
    [Theory]
    [InlineData("{ \"Backend\": ")]
    [InlineData("[]")]
    public void A_broken_file_is_named(string json)
    {
        File.WriteAllText(folder["settings.json"], json);

        Assert.Contains("settings.json", Assert.Throws<SettingsException>(() => Read()).Message);
    }

    ServiceSettings Read(params string[] arguments) => SettingsReader.Read(SettingsSources.Load(folder.Root, arguments));
}
