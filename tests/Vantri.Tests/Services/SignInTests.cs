/*
 * Walks callers through sign-up, code check, login, logout, number change and deletion on a
 * MemoryBackend whose clock the tests move. The reply codes carry the meaning: 1 is done, 0
 * refused, 2 an unknown number, 4 a code check still needed, 6 a profile still to be completed,
 * and -1 a session token that is not accepted. A caller stands for one number on one device, so
 * two callers can share a number or, by copying DeviceToken, a device.
 */
using Vantri.Harness;
using Vantri.Protocol;

namespace Vantri.Tests;

/// <summary>The rules of codes, device tokens and session tokens.</summary>
public sealed class SignInTests : IDisposable
{
    readonly MemoryBackend backend = new();

    public void Dispose() => backend.Dispose();

    [Fact]
    public void A_new_player_goes_from_sign_up_to_a_login_without_a_code()
    {
        var player = backend.Caller();
        Assert.Equal(2, player.Login().code);
        var signUp = player.SignUp();
        // The token stays empty until a code has been checked. The time is the backend's 06:30 UTC
        // written as Indian time.
        Assert.Equal((1, "", "2026-03-05T12:00:00+05:30"), (signUp.code, signUp.data.token, signUp.data.insertdate));
        Assert.Equal(4, player.Login().code);
        Assert.Equal(1, player.SignUp().code);
        Assert.Equal(6, player.Verify(player.LatestCode()).code);
        Assert.Equal(6, player.Login().code);
        // Signing up again was fine while the number was unproved, and is refused once a code has
        // been accepted.
        Assert.Equal(0, player.SignUp().code);

        // Completing the profile hands out a token, which the caller must keep for the requests
        // that follow.
        player.Token = player.Post<AccountInfo>("completeProfile", ("user_id", player.Id), ("username", "Asha")).data.token;
        Assert.Equal("Asha", player.Get<MyAccount>("my_account_detail").data.username);
        var login = player.Login();
        Assert.Equal((1, "1000", 1), (login.code, login.data.wallet_balance, login.data.isCompleteProfileDone));
    }

    [Fact]
    public void A_name_is_stored_without_what_could_make_it_pose_as_another()
    {
        // The name holds a right-to-left override, a zero-width space, a control character and a
        // trailing space, and all four are dropped. A name made of nothing else is left empty and
        // is refused below.
        var player = backend.Caller().Join("\u202EAs\u200Bha\u0007 ");
        Assert.Equal("Asha", player.Get<MyAccount>("my_account_detail").data.username);
        Assert.Equal(0, player.Post<Reply>("edit_profile", ("username", "\u200B\u2066"), ("mobile_number", player.Mobile)).code);
    }

    [Theory]
    [InlineData("phone", "another phone")]
    [InlineData("phone", "device-9000000002")]
    [InlineData("", "")]
    public void Any_other_device_learns_nothing(string checkedDevice, string askingDevice)
    {
        backend.Caller("9000000002").Join();
        var player = backend.Caller();
        player.DeviceToken = checkedDevice;
        // The device is switched after the join, so the code was checked on one device and the
        // login comes from another. In the last case both are empty, and an empty device token
        // must not count as a match.
        player.Join().DeviceToken = askingDevice;

        var login = player.Login();

        // Comparing with a new AccountData shows that no field was filled in, so the reply gives
        // nothing away about the account.
        Assert.Equal((4, new AccountData()), (login.code, login.data));
    }

    /// <summary>
    /// The cases sit on both sides of each limit: four misses and 299 seconds still pass, while a
    /// fifth miss or the 300th second ends the code.
    /// </summary>
    [Theory]
    [InlineData(4, 299, 6)]
    [InlineData(5, 0, 0)]
    [InlineData(0, 300, 0)]
    public void A_code_dies_of_wrong_tries_age_or_use(int wrongTries, int seconds, int expected)
    {
        var player = backend.Caller();
        player.SignUp();
        var code = player.LatestCode();
        // The guess is 0000 unless that is the real code, so each try is surely wrong.
        for (var miss = 0; miss < wrongTries; miss++)
            Assert.Equal(0, player.Verify(code == "0000" ? "0001" : "0000").code);
        backend.Now = backend.Now.AddSeconds(seconds);

        Assert.Equal(expected, player.Verify(code).code);
        // The same code fails now in all three cases: where it had just worked, it is used up.
        Assert.Equal(0, player.Verify(code).code);
        player.Resend();
        Assert.Equal(6, player.Verify(player.LatestCode()).code);
    }

    [Fact]
    public void New_codes_are_rate_limited_whichever_way_they_are_asked_for()
    {
        var player = backend.Caller();
        // Sign-ups and resends take turns, so five accepted replies out of seven show that both
        // draw on one shared limit.
        var replies = Enumerable.Range(0, 7).Select(turn => turn % 2 == 0 ? player.SignUp() : player.Resend()).ToList();
        Assert.Equal([1, 1, 1, 1, 1, 0, 0], replies.Select(reply => reply.code));
        backend.Now = backend.Now.AddHours(1);
        Assert.Equal(1, player.Resend().code);
    }

    [Fact]
    public void A_logout_ends_that_device_alone_and_a_deletion_ends_all()
    {
        var (phone, tablet) = (backend.Caller().Join(), backend.Caller());
        tablet.DeviceToken = "tablet";
        tablet.Resend();
        tablet.Verify(tablet.LatestCode());
        // Kept from before the next login, to show further down that a logout also ends the
        // device's older token.
        var earlierToken = phone.Token;
        phone.Login();

        Assert.Equal(1, phone.Get<Reply>("logout").code);
        Assert.Equal(-1, phone.Get<Reply>("my_account_detail").code);
        Assert.Equal("-1", phone.Send<CheckReward>(phone.Wire.Get("check_reward_collected", earlierToken)).code);
        Assert.Equal(4, phone.Login().code);

        Assert.Equal(1, tablet.Get<Reply>("delete_account").code);
        Assert.Equal(-1, tablet.Get<Reply>("my_account_detail").code);
        // The deletion came from the tablet and makes the number unknown. After a new sign-up the
        // tablet needs a code again, since its earlier check went with the old account.
        Assert.Equal(2, tablet.Login().code);
        Assert.Equal(1, tablet.SignUp().code);
        Assert.Equal(4, tablet.Login().code);
    }

    [Fact]
    public void An_account_is_changed_by_its_own_token_only()
    {
        var (owner, other) = (backend.Caller().Join("Asha"), backend.Caller("9000000002").Join("Ravi"));
        var (wire, png) = (owner.Wire, SampleServices.Png(8, 8));
        // The first four requests carry no token or an empty one and get -1. The last three carry
        // Ravi's valid token but aim at Asha's account or number, and get 0.
        WebRequest[] requests =
        [
            wire.Post("completeProfile", null, ("user_id", owner.Id), ("username", "Thief")),
            wire.Post("addkyc_details", null, ("full_name", "Thief"), ("kyc_verify", "SUCCESS"), ("txn_id", "1")),
            wire.Upload(null, png, owner.Id, isAvatar: false),
            wire.Get("FAQ_detail", ""),
            wire.Post("completeProfile", other.Token, ("user_id", owner.Id), ("username", "Thief")),
            wire.Upload(other.Token, png, owner.Id, isAvatar: false),
            wire.Post("edit_profile", other.Token, ("username", "Thief"), ("mobile_number", owner.Mobile)),
        ];

        Assert.Equal([-1, -1, -1, -1, 0, 0, 0], requests.Select(request => owner.Send<Reply>(request).code));
        var account = owner.Login().data;
        Assert.Equal(("Asha", 0, PlayerData.NoPicture), (account.username, account.check_kyc, account.profile_image));
    }

    [Fact]
    public void The_welcome_grant_waits_for_the_code_check_and_comes_once()
    {
        var (player, squatter) = (backend.Caller(), backend.Caller("9000000002"));
        squatter.SignUp();
        player.SignUp();
        player.SignUp();
        // Both accounts exist but neither has passed a check, so even the repeated sign-up has
        // brought no money.
        Assert.Equal([(0m, 0m), (0m, 0m)], backend.Services.Audit.Accounts().Select(account => (account.Balance, account.LedgerSum)));

        player.Verify(player.LatestCode());
        player.Post<Reply>("completeProfile", ("user_id", player.Id), ("username", "Asha"));
        player.Get<Reply>("logout");
        player.Resend();
        player.Verify(player.LatestCode());

        // Accounts come in the order of sign-up: the squatter, never checked, has 0, and the
        // player has one grant in spite of two code checks.
        Assert.Equal([0m, 1000m], backend.Services.Audit.Accounts().Select(account => account.Balance));
    }

    [Fact]
    public void A_number_is_granted_its_rupees_once_and_keeps_its_count_of_codes_through_deletions()
    {
        for (var round = 0; round < 3; round++)
        {
            var player = backend.Caller().Join();
            // Only the first account on the number gets the grant. Later rounds start with 0, so
            // deleting and joining again earns nothing.
            Assert.Equal(round == 0 ? "1000" : "0", player.Login().data.wallet_balance);
            Assert.Equal(1, player.Get<Reply>("delete_account").code);
        }

        // Three of the hour's five codes went to the three sign-ups.
        var again = backend.Caller();
        Assert.Equal([1, 1, 0], [again.SignUp().code, again.Resend().code, again.Resend().code]);
        // The audit still counts the deleted accounts, so the first round's 1000 is the whole sum.
        Assert.Equal(1000m, backend.Services.Audit.Accounts().Sum(account => account.Balance));
    }

    [Fact]
    public void A_number_given_up_for_another_is_not_granted_again()
    {
        var (player, renumbered) = (backend.Caller().Join(), backend.Caller("9000000009"));
        // The new number must be confirmed from the device that asked for the change, so this
        // caller takes over the player's device token.
        renumbered.DeviceToken = player.DeviceToken;
        player.Post<PlayerInfo>("edit_profile", ("username", "Asha"), ("mobile_number", renumbered.Mobile));
        Assert.Equal(1, renumbered.Verify(renumbered.LatestCode()).code);

        var newcomer = backend.Caller().Join();
        var granted = backend.Services.Audit.Accounts().Sum(account => account.Balance);
        // The newcomer joins on the number that was given up and gets 0. The 1000 is what the
        // renumbered player still holds.
        Assert.Equal(("0", 1000m), (newcomer.Login().data.wallet_balance, granted));
    }

    [Fact]
    public void A_sign_up_that_never_passes_its_code_check_is_removed_after_a_day()
    {
        var (stale, proved, recent) = (backend.Caller("9000000002"), backend.Caller("9000000003"), backend.Caller("9000000004"));
        stale.SignUp();
        var staleCode = stale.LatestCode();
        proved.SignUp();
        proved.Verify(proved.LatestCode());
        backend.Now += TimeSpan.FromHours(2);
        recent.SignUp();
        backend.Now += TimeSpan.FromHours(23);
        // This sign-up comes 25 hours after the stale one and 23 hours after the recent one. The
        // stale number is gone, the recent one is still within its day, and the proved one stays
        // whatever its age.
        backend.Caller().SignUp();

        Assert.Equal([proved.Mobile, recent.Mobile, "9000000001"],
            backend.Services.Audit.Accounts().Select(account => account.Mobile));
        Assert.Equal("This number is not registered. Please sign up.", stale.Login().message);
        // The old code must not bring the removed sign-up back, though the number may sign up
        // afresh.
        Assert.NotEqual(1, stale.Verify(staleCode).code);
        Assert.Equal(1, stale.SignUp().code);
    }

    [Fact]
    public void A_new_number_is_taken_only_with_its_code_from_the_device_that_asked()
    {
        // Two callers share the new number: one on a device of its own, the other on the player's
        // device. Both can read the codes sent to the number, so the device makes the difference.
        var (player, owner, renumbered) = (backend.Caller().Join("Asha"), backend.Caller("9000000009"), backend.Caller("9000000009"));
        renumbered.DeviceToken = player.DeviceToken;

        var asked = player.Post<PlayerInfo>("edit_profile", ("username", "Meera"), ("mobile_number", owner.Mobile));
        // Code 4 asks for the check of the new number. The name changes at once, while the old
        // number keeps working until that check is passed.
        Assert.Equal((4, "1000"), (asked.code, asked.data.wallet_balance));
        var code = owner.LatestCode();
        Assert.Equal((1, "Meera"), (player.Login().code, player.Login().data.username));
        Assert.Equal(2, owner.Login().code);
        // The right code from the wrong device fails, and so does a wrong code from the right
        // device on the next line.
        Assert.Equal(0, owner.Verify(code).code);
        Assert.Equal(0, renumbered.Verify(code == "0000" ? "0001" : "0000").code);
        Assert.Equal(1, renumbered.Resend().code);
        var moved = renumbered.Verify(owner.LatestCode());

        // The account keeps its id and moves to the new number. After that the old number is
        // unknown and the new one logs in.
        Assert.Equal((1, player.Id, owner.Mobile), (moved.code, moved.data.id, moved.data.mobile_number));
        Assert.Equal((2, 1), (player.Login().code, renumbered.Login().code));
    }

    [Fact]
    public void A_pending_number_change_leaves_the_number_to_its_owner()
    {
        var (squatter, owner) = (backend.Caller().Join("Thief"), backend.Caller("9000000009"));
        // Six requests are more than the five codes that a number may get in an hour. They must
        // not use up the owner's share, so the sign-up below still succeeds.
        for (var ask = 0; ask < 6; ask++)
            squatter.Post<PlayerInfo>("edit_profile", ("username", "Thief"), ("mobile_number", owner.Mobile));

        Assert.Equal(1, owner.SignUp().code);
        var joined = owner.Verify(owner.LatestCode());
        Assert.Equal((6, "1000"), (joined.code, joined.data.wallet_balance));
        Assert.NotEqual(squatter.Id, joined.data.id);
        // Holds the squatter's device and the owner's number. The earlier requests must not have
        // tied the two together, so its login still needs a code.
        var stolen = new BackendCaller(SampleServices.Settings, backend.Services.Handle, owner.Mobile)
        {
            DeviceToken = squatter.DeviceToken,
        };
        Assert.Equal(4, stolen.Login().code);
        Assert.Equal(squatter.Mobile, squatter.Get<MyAccount>("my_account_detail").data.mobile_number);
    }

    [Fact]
    public void A_seed_replays_exactly()
    {
        // Each backend starts at the same moment on its clock, so the seed is the one thing that
        // differs between runs.
        static string? TokenOf(int seed)
        {
            using var backend = new MemoryBackend(seed);
            return backend.Caller().Join().Token;
        }

        Assert.Equal(TokenOf(7), TokenOf(7));
        Assert.NotEqual(TokenOf(7), TokenOf(8));
    }
}
