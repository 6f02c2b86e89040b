/*
 * Plays games and sends requests against a MemoryBackend, then checks what the lobby would be
 * shown. Each test begins with fresh services and one joined player, Asha, and adds other callers
 * as it needs them. A game runs in a fixed order: Seat opens a table and sets the players' room,
 * Enter pays the fee, and Report settles the result. The clock stands still unless a test moves
 * it, so dates and hourly limits are exact.
 */
using Vantri.Harness;
using Vantri.Protocol;
using static Vantri.Protocol.GameNames;

namespace Vantri.Tests;

/// <summary>What the lobby's screens are filled from.</summary>
public sealed class LobbyDataTests : IDisposable
{
    readonly MemoryBackend backend = new();
    readonly BackendCaller player;

    public LobbyDataTests() => player = backend.Caller().Join("Asha");

    public void Dispose() => backend.Dispose();

    [Fact]
    public void Games_show_in_the_history_the_transactions_and_the_totals()
    {
        var ravi = backend.Caller("9000000002").Join("Ravi");
        backend.Seat(TimerLudo, 2, 12, player, ravi);
        ravi.Enter(TimerLudo, 2, 12);
        player.Enter(TimerLudo, 2, 12);
        player.Report(TimerLudo, "win", 21);
        ravi.Report(TimerLudo, "loss", 12, rank: 2);
        backend.Seat(PointRummy, 2, 80, player);
        player.Enter(PointRummy, 2, 80);
        // A rummy loss may cost less than the stake: of the 80 paid, 6.90 is lost and 73.10 comes
        // back.
        player.Report(PointRummy, "loss", 6.9f, rank: 2);
        backend.Seat(StrategyLudo, 4, 6, player);
        // This game is never reported. The history still counts it, as a loss of the whole fee at
        // the last rank, 4 of 4.
        player.Enter(StrategyLudo, 4, 6);

        var history = player.Get<GameHistory>("game_history").data;
        Assert.Equal(("3", "1", "2"), (history.total_game_played, history.total_win, history.total_loss));
        // The newest game comes first, and Ravi's own result at the shared table does not show.
        Assert.Equal([(StrategyLudo, "loss", 6m, 4), (PointRummy, "loss", 6.9m, 2), (TimerLudo, "win", 21m, 1)],
            history.game_detail.Select(game => (game.game_type, game.result, game.amount, game.rank)));

        // Sign, amount and text are joined into one string, so a single comparison checks order,
        // direction and wording.
        IEnumerable<string> Rows(string type) => player.Post<Transaction>("transaction_history", ("type", type)).data
            .Select(row => $"{(row.IsDebit() ? "-" : "+")}{row.cash} {row.transaction_type}");
        Assert.Equal(
        [
            "-6 Entry fee: Strategy Ludo", "+73.10 Stake back: Point Rummy", "-80 Entry fee: Point Rummy",
            "+21 Winnings: Timer Ludo", "-12 Entry fee: Timer Ludo", "+1000 Bonus: welcome gift",
        ], Rows("All"));
        Assert.Empty(Rows("Deposit"));
        Assert.Empty(Rows("Withdrawal"));
        Assert.Equal("05Mar2026", player.Post<Transaction>("transaction_history", ("type", "All")).data[0].DATE);

        var (wallet, account) = (player.Get<Referral>("wallet_history").data, player.Get<MyAccount>("my_account_detail").data);
        Assert.Equal((0m, 21m, 1000m), (wallet.total_deposit, wallet.total_win_amount, wallet.total_reward_cash));
        // 1000 - 12 + 21 - 80 + 73.10 - 6 = 996.10. Earnings count the win of 21 alone, without
        // the stake that came back.
        Assert.Equal(("996.10", "21", "3"), (account.wallet_balance, account.total_earning, account.total_gameplayed));
    }

    [Theory]
    [InlineData(TexasHoldEm, TexasHoldEm)]
    [InlineData(TexasHoldEm, "Texas Hold’em")]
    [InlineData(OmahaHiLo, "Omaha Hi-Lo")]
    [InlineData(PotLimitOmaha, "Pot Limit Omaha")]
    public void A_leaderboard_ranks_present_players_by_their_winnings_at_that_game(string game, string askedAs)
    {
        // Both callers play the same game against Asha, but one account is deleted before the
        // board is read.
        var (winner, gone) = (backend.Caller("9000000002").Join("Ravi"), backend.Caller("9000000003").Join("Gone"));
        backend.Seat(GameNames.CallBreak, 4, 25, player);
        player.Enter(GameNames.CallBreak, 4, 25);
        // A win at another game, which must not add to Asha's points on the board asked for. She
        // stays at 0.
        player.Report(GameNames.CallBreak, "win", 99);

        foreach (var (who, won) in new[] { (winner, 70), (gone, 90) })
        {
            backend.Seat(game, 2, 50, player, who);
            foreach (var seat in new[] { player, who }) seat.Enter(game, 2, 50);
            // Both players send the same standings for the hand, so their two reports agree.
            var foldOut = new TableStandings { hand = 3, seats = [new(0, 2, 0), new(1, 1, won)] };
            who.Report(game, "win", won, rank: 2, foldOut);
            player.Report(game, "loss", 0, rank: 2, foldOut);
        }

        // With 90 this player would lead. After the deletion Ravi's 70 takes rank 1 and no gap is
        // left.
        gone.Get<Reply>("delete_account");

        var rows = player.Post<Leaderboard>("leaderboard", ("game_type", askedAs)).data;
        Assert.Equal([(1, "Ravi", 70), (2, "Asha", 0)], rows.Select(row => (row.rank, row.username, row.points)));
    }

    [Fact]
    public void A_friend_is_listed_after_passing_the_code_check()
    {
        // Three sign-ups differ in one point each: Ravi gives the code in lower case and passes
        // the check, the second gives it but never verifies, and the stranger verifies without it.
        // Just Ravi may be listed.
        var code = player.Get<Referral>("referral_point_detail").data.referral_code;
        backend.Caller("9000000002").Join("Ravi", code.ToLowerInvariant());
        backend.Caller("9000000003").SignUp(code);
        backend.Caller("9000000004").Join("Stranger");

        Assert.Equal("Ravi", player.Get<Referral>("referral_point_detail").data.invitedUsersList.Single().username);
    }

    [Fact]
    public void Pages_questions_and_the_contact_form_answer()
    {
        // A page name that is not known is answered with the terms, not with an error.
        var pages = new[] { "aboutus", "privacy_policy", "anything else" }
            .Select(name => player.Send<CMS>(player.Wire.Post("cms_page", null, ("attribute", name))).data.page_name);

        Assert.Equal(["About Vantri", "Privacy Policy", "Terms & Conditions"], pages);
        Assert.NotEmpty(player.Get<Help>("FAQ_detail").data);
        Assert.Equal(1, player.Post<Reply>(
            "contact_us", ("name", "Asha"), ("email", "a@example.com"), ("subject", "Hi"), ("description", "Two\nlines")).code);
    }

    [Fact]
    public void An_account_may_send_a_few_messages_an_hour()
    {
        int Send() => player.Post<Reply>(
            "contact_us", ("name", "Asha"), ("email", "a@example.com"), ("subject", "Hi"), ("description", "Hello")).code;

        // Six messages at one standing moment: five are taken and the sixth is refused. After 61
        // minutes the hour's count is free again.
        Assert.Equal([1, 1, 1, 1, 1, 0], Enumerable.Range(0, 6).Select(_ => Send()));
        backend.Now += TimeSpan.FromMinutes(61);
        Assert.Equal(1, Send());
    }

    [Theory]
    [InlineData("ABCDE1234F", null, 1)]
    [InlineData("ABCDE12345", null, 0)]
    [InlineData("ABCDE1234F\n", null, 0)]
    [InlineData("ABCDE1234F", "client_id", 0)]
    [InlineData("ABCDE1234F", "client_secret", 0)]
    [InlineData("ABCDE1234F", "module_secret", 0)]
    public void An_identity_needs_all_credentials_and_a_well_formed_pan(string pan, string? withheld, int passes)
    {
        var request = IdentityWire.Request(SampleServices.Settings.Identity, pan);
        // No header has a null key, so a null here removes nothing and the request keeps all its
        // credentials.
        request = request with { Headers = request.Headers.Where(header => header.Key != withheld).ToDictionary() };

        var check = IdentityWire.Read(backend.Services.Handle(request))!;
        // The player passes on what the identity service said, as the app would, and the login
        // then shows 1 for a success and 0 for a failure.
        player.Post<Reply>(
            "addkyc_details", ("full_name", check.kycResult.name), ("kyc_verify", check.kycStatus), ("txn_id", check.kycTxnId));

        Assert.Equal((passes == 1 ? "SUCCESS" : "FAILURE", passes), (check.status, player.Login().data.check_kyc));
    }
}
