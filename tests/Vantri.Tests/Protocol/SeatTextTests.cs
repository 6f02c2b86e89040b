/*
 * Checks the two pieces of seat text that another player supplies, as tables of cases.
 * PlayerName.Clean must return the shown name exactly, and PictureAddress.Served must give a
 * result other than null just for the addresses marked true under World.Settings.
 */
using Vantri.Harness;
using Vantri.Protocol;

namespace Vantri.Tests;

/// <summary>What another player's device chooses for a seat and this one shows: the name and where the picture is.</summary>
public sealed class SeatTextTests
{
    /// <summary>
    /// Blanks of various kinds shrink to one space and vanish at the ends. U+200D and U+200C stay
    /// after an Indic virama or inside an emoji, where they alter the drawing, but go between Latin
    /// letters. An escape sequence loses its control character alone, so "[31m" remains.
    /// </summary>
    [Theory]
    [InlineData("Asha", "Asha")]
    [InlineData("  Asha \t  Rao\n", "Asha Rao")]
    [InlineData("As\u200Bha", "Asha")]
    [InlineData("As\u200Dha\u200C", "Asha")]
    [InlineData("\u202EahsA", "ahsA")]
    [InlineData("Asha\u2066\u2069\u200E\u200F\u061C\uFEFF\u00AD\u2060", "Asha")]
    [InlineData("Asha\u0007\u001B[31m", "Asha[31m")]
    [InlineData("\u3164\u115F", "")]
    [InlineData("Asha\u00A0\u2003Rao", "Asha Rao")]
    [InlineData("क्\u200Dष", "क्\u200Dष")]
    [InlineData("क्\u200Cष", "क्\u200Cष")]
    [InlineData("ಕ್\u200Dಷ", "ಕ್\u200Dಷ")]
    [InlineData("👩\u200D💻", "👩\u200D💻")]
    public void A_name_keeps_only_what_shows(string name, string shown) => Assert.Equal(shown, PlayerName.Clean(name));

    /// <summary>
    /// Host case and an explicit port 80 make no difference, while another scheme, port, host
    /// ending, user part or path, or a bare folder, gives null.
    /// </summary>
    [Theory]
    [InlineData("http://services.test/pictures/5f2.png", true)]
    [InlineData("http://SERVICES.test:80/pictures/5f2.png", true)]
    [InlineData("http://services.test/avatar/model-3.png", true)]
    [InlineData("http://127.0.0.1:8765/leak?victim=ip", false)]
    [InlineData("http://192.168.1.1/pictures/a.png", false)]
    [InlineData("http://services.test:8080/pictures/a.png", false)]
    [InlineData("https://services.test/pictures/a.png", false)]
    [InlineData("http://services.test.example.com/pictures/a.png", false)]
    [InlineData("http://user@services.test/pictures/a.png", false)]
    [InlineData("http://services.test/api/login", false)]
    [InlineData("http://services.test/pictures/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("null", false)]
    [InlineData("", false)]
    public void Pictures_come_only_from_the_services(string url, bool fetched) =>
        Assert.Equal(fetched, PictureAddress.Served(url, World.Settings) is not null);
}
