/*
 * Drives the lobby pages through a simulated phone and checks what the player sees after each tap.
 * The tests start from the signed-in home screen that the base class sets up, tap a route, let
 * simulated time pass, and then read labels, buttons, the clipboard or the opened links. Where a
 * page depends on the backend, the reply is set before the page is opened. The last test also
 * calls the function behind the simulated online figures directly.
 */
using System.Text.RegularExpressions;
using Vantri.Lobby;
using Vantri.Session;
using Vantri.Stage;

namespace Vantri.Tests;

/// <summary>The ways between the pages, the texts, the links and the made-up figures.</summary>
public sealed class PageTests : LobbyTest
{
    /// <summary>
    /// Each row is a route of button texts from the home screen. Its length matters as well as its
    /// texts, because the test presses Escape once per step: "Account", "Edit profile", "Choose
    /// photo" must take three presses to get home.
    /// </summary>
    [Theory]
    [InlineData("Daily reward")]
    [InlineData("Leaders")]
    [InlineData("Refer", "Share")]
    [InlineData("Wallet", "Transactions")]
    [InlineData("Wallet", "Add cash")]
    [InlineData("Account", "Game history")]
    [InlineData("Account", "Edit profile", "Choose photo")]
    [InlineData("Account", "Make avatar")]
    [InlineData("Account", "Verify identity")]
    [InlineData("Settings", "Help", "Contact us")]
    public void A_page_comes_to_rest_and_Escape_leads_home_step_by_step(params string[] way)
    {
        Phone.TapThrough(way);

        // The reward's coin turns for as long as it is shown; nothing else may keep the page from rest.
        foreach (var coin in Phone.Shown<Rotate>().ToList()) coin.Active = false;
        // The page gets time to finish its opening movement before it is drawn. The drawing comes
        // before the final check because only a drawn device can report that it needs no further
        // drawing.
        World.Run(4);
        using var renderer = new Renderer();
        renderer.Screenshot(Phone.Device, 0.05f);
        World.Run(5);
        Assert.False(Phone.Device.NeedsDrawing);

        foreach (var _ in way)
        {
            // The cast lets a plain button of the same text pass, since only the tile of the home
            // screen counts as being home. Checking before each press shows that no Escape skips a
            // level.
            Assert.Null(Phone.Button("Timer Ludo") as GameTile);
            Phone.Press(Key.Escape);
        }

        Assert.IsType<GameTile>(Phone.Button("Timer Ludo"));
    }

    [Fact]
    public void The_terms_can_be_read_before_signing_up_without_their_tags()
    {
        var guest = World.AddPhone();
        // The reply holds a closed paragraph, a hard space and a "<" that opens no tag. The
        // expected text shows the paragraph's end turned into one line break, and the lone "<" and
        // ">" kept.
        Answer(guest, "cms_page", """{"code":1,"data":{"text":"<p>Play <b>fair</b></p>&nbsp;1 <\n2 > 0"}}""");
        guest.TapThrough("Sign up", "Read");
        Assert.True(guest.Sees("Terms & conditions") && guest.Sees("Play fair\n1 <\n2 > 0"));
        guest.Press(Key.Escape);
        Assert.True(guest.Sees("Create your account"));
    }

    [Fact]
    public void One_help_answer_is_open_at_a_time()
    {
        const string Wheel = "When can I spin the wheel?";
        Phone.TapThrough("Settings", "Help", "Is this real money?");
        AssertSees("It cannot be cashed.");
        // Opening the second answer must close the first, and tapping the same question again must
        // close its own answer, so that none is left open.
        Phone.TapThrough(Wheel);
        Assert.True(Phone.Sees("Once a day.") && !Phone.Sees("It cannot be cashed."));
        Phone.TapThrough(Wheel);
        Assert.False(Phone.Sees("Once a day."));
    }

    [Fact]
    public void The_invitation_is_copied_or_handed_whole_to_the_messaging_app()
    {
        Phone.TapThrough("Refer", "Share", "Copy invitation");
        var copied = Phone.Device.Clipboard.Text;
        Assert.EndsWith("Download Now👇.\nhttps://vantri.example/", copied);

        Phone.TapThrough("WhatsApp", "Send on WhatsApp");
        var link = Assert.Single(Phone.Browser.Opened);
        // The link carries the copied text with one difference, the full stop after the hand sign,
        // so the expectation drops it. The query is unescaped first because the link holds the
        // text percent-encoded.
        Assert.Equal("?text=" + copied.Replace("👇.", "👇"), Uri.UnescapeDataString(link.Query));
    }

    [Fact]
    public void Only_links_that_are_set_are_offered_and_only_web_pages_open()
    {
        // One link is a web page, one points to a file, and Instagram is left out. The restart
        // comes after they are set, so the app starts with them. The YouTube button can still be
        // tapped, but its address must not reach the browser.
        Phone.Links = new(Telegram: new("https://chat.example/vantri"), Youtube: new("file:///bin/sh"));
        Phone.Restart();
        Phone.TapThrough("Settings", "Telegram", "YouTube");

        Assert.Null(Phone.Button("Instagram"));
        Assert.Equal([Phone.Links.Telegram!], Phone.Browser.Opened);
    }

    [Fact]
    public void Online_figures_are_grouped_the_Indian_way_follow_the_fee_and_change_every_20_seconds()
    {
        int[] fees = [1, 50, 200, 201, 5000, 10_700, 20_000];
        Assert.Equal([1033, 852, 300, 299, 162, 0, 0], fees.Select(DisplayDummyOnlinePlayers.CalculatePlayersOnline));
        // The pattern takes whole figures from 1,00,000 to 3,99,999, with a group of two digits
        // before the last three.
        Assert.Single(Phone.Shown<Label>(), label => Regex.IsMatch(label.Text, @"^[123],\d\d,\d\d\d$"));

        Phone.Tap("Call Break");
        var figures = TableFigures();
        Assert.InRange(figures[0], 949, 1049);
        // The first 19 seconds stay inside one 20-second period and the next 2 lead past its end,
        // so the figures must first hold and then change.
        World.Run(19);
        Assert.Equal(figures, TableFigures());
        World.Run(2);
        Assert.NotEqual(figures, TableFigures());

        // Sorting by entry fee gives each table the same place in every reading, so two lists can
        // be compared and the first figure belongs to the cheapest table.
        List<int> TableFigures() =>
        [
            .. Phone.Shown<TableRow>().OrderBy(row => row.Entry.Entry_fees).SelectMany(row => row.Descendants().OfType<Label>())
                .Where(label => label.Text.EndsWith("online (simulated)")).Select(label => int.Parse(label.Text.Split(' ')[0])),
        ];
    }
}
