/*
 * Checks the lobby's lists after a whole game, after a friend's sign-up and after replies that the
 * tests prepare. The first two tests let several simulated phones act on each other. The others
 * give a page a chosen reply or a very long list, and look for anything left behind when the data,
 * the rows or the player change.
 */
using Vantri.Harness;
using Vantri.Lobby;
using Vantri.Protocol;
using Vantri.Session;
using Vantri.Stage;

namespace Vantri.Tests;

/// <summary>The histories, the leaderboard and the referral list.</summary>
public sealed class ListTests : LobbyTest
{
    [Fact]
    public void A_game_just_played_shows_in_the_history_the_wallet_and_the_leaderboard()
    {
        var phones = World.StartTable(World.Table(gameType.t_ludo, seats: 2), players: 2);
        new LudoDriver().PlayUntil(phones, () => phones.All(phone => phone.Button("Lobby") is not null));
        var winner = phones.Single(phone => phone.Sees("You Won!"));
        winner.TapThrough("Lobby", "Back", "Account", "Game history");
        Assert.True(winner.Sees("Timer Ludo") && winner.Sees("You Won ₹10.5") && winner.Sees("Rank 1"));

        winner.TapThrough("Back", "Wallet");
        // The balance of 1000 less the entry fee of 6 plus the prize of 10.5 makes 1004.5.
        Assert.True(winner.Sees("₹1004.5"));
        winner.TapThrough("Transactions");
        Assert.True(winner.Sees("+₹10.50") && winner.Sees("-₹6") && winner.Sees("Entry fee: Timer Ludo") && winner.Sees("02 Mar 2026"));
        winner.TapThrough("Withdrawal");
        // The entry fee took money out too, but it is not a withdrawal, so this filter hides it.
        Assert.True(winner.Sees("No transactions found") && !winner.Sees("-₹6"));

        winner.TapThrough("Back", "Leaders");
        Assert.True(winner.Sees("Asha") && winner.Sees("Ravi") && winner.Sees("11 points"));
    }

    [Fact]
    public void A_friend_who_signs_up_with_the_copied_code_shows_in_the_referral_list()
    {
        Phone.TapThrough("Refer");
        AssertSees("No friends yet");
        Assert.Equal(["Code copied!"], ToastsAfter("Copy"));

        // The friend types the code from the first phone's clipboard, so what was copied must be a
        // code that sign-up accepts.
        var friend = World.AddPhone();
        friend.Tap("Sign up");
        friend.Type("Referral code", Phone.Device.Clipboard.Text);
        friend.Type("Mobile number", friend.Mobile);
        friend.Tap(friend.Shown<Toggle>().Single());
        friend.Tap("Get code");
        friend.EnterCode();
        friend.ChooseName("Ravi");

        Phone.TapThrough("Refer");
        AssertSees("Ravi", friend.Mobile);
        Assert.False(Phone.Sees("No friends yet"));
    }

    [Fact]
    public void A_shorter_leaderboard_leaves_nobody_of_the_last_one_on_the_podium_or_in_the_list()
    {
        Phone.Answer("leaderboard", Board("Ludo", players: 5));
        Phone.TapThrough("Leaders");
        AssertSees("Ludo player 1", "Ludo player 3", "Ludo player 5");

        Phone.Answer("leaderboard", Board("Poker", players: 1));
        Phone.TapThrough("Timer Ludo", "Texas Hold’em");
        Assert.Equal("""{"game_type":"Texas Hold’em"}""", Sent(Phone, "leaderboard")[^1]);
        Assert.True(Phone.Sees("Poker player 1") && !Phone.Sees("Ludo player"));

        // This reply brings a message and no board, so the dropdown must still name the game
        // chosen before.
        Phone.Answer("leaderboard", new Reply { message = "Not now" });
        Phone.TapThrough("Texas Hold’em", "Call Break");
        Assert.Equal("Texas Hold’em", Phone.Shown<Dropdown>().Single().Text);
    }

    [Fact]
    public void A_reused_row_never_gets_the_picture_of_the_player_that_it_showed_before()
    {
        var board = Board("Ludo", players: 60);
        // Index 3 is the player in fourth place, and the only one on this board with a picture
        // address.
        board.data[3] = board.data[3] with { profile_image = "http://services.test/pictures/slow.png" };
        Phone.Answer("leaderboard", board);
        Phone.TapThrough("Leaders");
        Phone.Network.Intercept = _ => new WebReply(200, SampleServices.Png(8, 8));
        Phone.Network.ReplyDelay = _ => 2;
        var list = Phone.Shown<ScrollView>().Single();
        World.Run(1);

        // The picture takes 2 seconds and only 1 has passed, so it is still on its way when the
        // scroll moves its player out of view. The 3 seconds that follow let it arrive while the
        // rows show others.
        list.Offset = 3000;
        Phone.Device.Arrange();
        World.Run(3);
        Assert.All(Phone.Shown<Portrait>(), portrait => Assert.Same(Portrait.dummyPic, portrait.Art));

        list.ScrollToTop();
        // Back at the top, exactly one portrait has the picture, known by its width of 8.
        Assert.Single(Phone.Shown<Portrait>(), portrait => portrait.Art.Width == 8);
    }

    [Fact]
    public void A_list_of_5000_rows_has_the_nodes_of_a_screenful_and_scrolls_to_its_last()
    {
        // Thirteen rows set the measure. The list of 5000 must end up with the same number of
        // nodes, which it can't if it makes a row for each entry.
        var screenful = Phone.OpenLongList(rows: 13).Descendants().Count();
        Phone.Tap("Back");
        var list = Phone.OpenLongList(rows: 5000);
        // The pointer is put over the list first, so that the wheel turns scroll it.
        Phone.Device.Pointer.Move(list.WorldPosition);
        for (var turn = 0; turn < 100; turn++) Phone.Device.Pointer.Wheel(-50);

        AssertSees("-₹5000");
        Assert.Equal(screenful, list.Descendants().Count());
    }

    [Fact]
    public void The_next_player_sees_nothing_of_the_last_ones_pages()
    {
        Phone.TapThrough("Refer", "Copy");
        var code = Phone.Device.Clipboard.Text;
        Phone.Network.ReplyDelay = request => Is(request, "wallet_history") ? 1.5f : 0;
        Phone.TapThrough("Wallet");

        // The wallet's reply comes after the logout, and must not open over the login screen.
        HandOverToRavi();
        // Ravi's referral page gets a reply without data, so a code left over from the last player
        // would still be in view.
        Answer(Phone, "referral_point_detail", null);
        Phone.TapThrough("Refer");
        Assert.True(Phone.Sees("YOUR REFERRAL CODE") && !Phone.Sees(code));
    }

    /// <summary>
    /// Places count from 1, and the game's name leads each username, so rows left from an earlier
    /// board can be told from new ones.
    /// </summary>
    static Leaderboard Board(string game, int players) => new()
    {
        code = ReplyCode.Success,
        data = [.. Enumerable.Range(1, players).Select(place => new LeaderboardData { username = $"{game} player {place}" })],
    };
}
