/*
 * Walks one phone through the lobby, first with an empty account and then with a full one.
 * PlayAndInvite fills the account through the backend and restarts the app between the two. All
 * steps share the phone field, and each begins on the page where the last one ended, so their
 * order in Play matters. ShotAfter does the common work: tap, lay out, wait, draw.
 */
using Vantri.Protocol;

namespace Vantri.Harness;

/// <summary>Every page of the lobby: for a newcomer, whose lists are empty, and for a player with games and friends.</summary>
sealed class LobbyShots : ShotScript
{
    static readonly string[] Friends =
        ["Ravi", "Priya Nair", "Imran", "लक्ष्मी", "Gurpreet Singh Ahluwalia", "Kabir", "Zoya", "Dev", "Tara"];

    Phone phone = null!;

    protected override void Play()
    {
        using var world = new World();
        phone = world.AddPlayer("Meenakshi");
        world.Run(4);
        ShootNewcomer();
        ShootPictures();
        PlayAndInvite();
        ShootRewards();
        ShootWallet();
        ShootLists();
        ShootSettings();
    }

    /// <summary>
    /// Taps the buttons in the order given, then draws; with no buttons it draws the page as it
    /// stands.
    /// </summary>
    void ShotAfter(string name, params string[] buttons)
    {
        phone.TapThrough(buttons);

        // Rows ask for their pictures once they are laid out.
        phone.Device.Arrange();
        phone.World.Run(1.5f);
        Shot(phone, "lobby-" + name);
    }

    void ShootNewcomer()
    {
        ShotAfter("leaderboard-empty", "Leaders");
        ShotAfter("referral-empty", "Refer");
        ShotAfter("wallet-empty", "Wallet");
        ShotAfter("transactions-empty", "Transactions", "Withdrawal");
        ShotAfter("account-empty", "Back", "Account");
        ShotAfter("history-empty", "Game history");
        ShotAfter("gallery-empty", "Back", "Choose photo");
        // A reply with a success code and no content makes the help page show its empty state; the
        // information page below gets the same.
        phone.Answer("FAQ_detail", new Help { code = ReplyCode.Success });
        ShotAfter("help-empty", "Back", "Settings", "Help");
        phone.Answer("cms_page", new CMS { code = ReplyCode.Success });
        ShotAfter("information-empty", "Back", "About us");
        ShotAfter("contact-empty", "Back", "Contact us");
        phone.TapThrough("Back", "Back");
        // With no Intercept left, the help and information pages drawn later get their content
        // from the backend.
        phone.Network.Intercept = null;
    }

    void ShootPictures()
    {
        foreach (var folder in (string[])["Goa", "Wedding"]) phone.Gallery.Put(folder + "/1.png", []);
        // Names run from IMG_2041.png to IMG_2048.png; the one tapped below, IMG_2045.png, is
        // photo 4.
        for (var photo = 0; photo < 8; photo++) phone.Gallery.Put($"IMG_20{41 + photo}.png", SamplePhotos.Landscape(photo * 43));
        ShotAfter("gallery", "Choose photo");
        ShotAfter("edit-profile", "IMG_2045.png", "Edit profile");
        phone.Type("Mobile number", "9123456789");
        phone.TapThrough("Save");
        phone.ReadCode();
        Shot(phone, "lobby-edit-profile-code");
        // Leaves the code dialog with the code not entered, so the new number is not confirmed.
        phone.Press(Stage.Key.Escape);
        ShotAfter("avatar-maker", "Make avatar", "Next face", "Skin 3", "Next hair", "Next hair", "Previous clothes", "Colour 3");
        phone.TapThrough("Use this avatar", "Back", "Home");
    }

    void PlayAndInvite()
    {
        var (world, player) = (phone.World, phone.Caller());
        // The friends join with this code, which is what puts them on the player's referral page.
        var code = player.Get<Referral>("referral_point_detail").data.referral_code;
        foreach (var (index, name) in Friends.Index())
        {
            // The index makes each mobile number different: 9876543200 to 9876543208.
            var friend = new BackendCaller(World.Settings, world.Services.Handle, $"{9_876_543_200 + index}").Join(name, code);
            // The remainders keep each part in its range while the friends differ. The third works
            // from left to right in whole numbers: index 4 gives 28 / 3 = 9, and 9 % 6 = 3.
            var avatar = new AvatarModel(index % 6, (index + 1) % 5, index * 7 / 3 % 6, index % 3, index % 4, index % 6);
            // Indexes 2 and 6 get a photo, the others a rendered avatar.
            var isAvatar = index % 4 != 2;
            var picture = isAvatar
                ? world.Services.Handle(new AvatarRenderRequest { model = avatar.Address }.ToWeb(World.Settings.Avatar)).Body
                : SamplePhotos.Landscape(index * 40);
            // One friend uploads nothing, so the lists also show a player without a picture.
            if (index != 5) friend.Send<PlayerInfo>(friend.Wire.Upload(friend.Token, picture, friend.Id, isAvatar));
            friend.Enter(GameNames.TimerLudo, seats: 2, fee: 470);
            // Wins fall from 825 by 90 each, down to 105, so no two friends tie on the
            // leaderboard.
            friend.Report(GameNames.TimerLudo, "win", 825 - 90 * index);
        }

        foreach (var (index, game) in GameNames.All.Reverse().Index())
        {
            // A result is reported only after its entry. Index 1 pays 45 and loses with rank 2;
            // index 2 pays 70 and wins 250 with rank 1.
            player.Enter(game, seats: 4, fee: 20 + 25 * index);
            player.Report(game, index % 3 == 1 ? "loss" : "win", index % 3 == 1 ? 0 : 60 + 95 * index, rank: 1 + index % 3 % 2);
        }

        var site = World.Settings.Links.Site;
        phone.Links = new LinkSettings(site, Telegram: site, Youtube: site, Instagram: site);
        // Friends and games were entered behind the app's back, so it starts again to load them,
        // with the links set just before.
        phone.Restart();
        world.Run(6);
        ShotAfter("home");
    }

    void ShootRewards()
    {
        phone.TapThrough("Daily reward");
        phone.World.Run(3);
        ShotAfter("reward-covered");
        ShotAfter("reward-open", "Open the wheel");
        phone.Tap("Spin");
        phone.WaitFor("You won");
        phone.World.Run(0.5f);
        Shot(phone, "lobby-reward-won");
        phone.World.Run(3);
        ShotAfter("reward-collected", "Open the wheel");
        // The second spin on the same day is there to bring up the refusal that the next line
        // waits for.
        phone.Tap("Spin");
        phone.WaitFor("You have collected today's reward. Come back tomorrow!");
        Shot(phone, "lobby-reward-collected-spin");
        phone.World.Run(1.5f);
        ShotAfter("home-collected", "Back");
    }

    void ShootWallet()
    {
        ShotAfter("wallet", "Wallet");
        ShotAfter("add-cash-empty", "Add cash");
        // The amount is still empty in the shot before; this tap fills it, and "Add" then leads on
        // to the payment methods.
        ShotAfter("add-cash", "₹250");
        ShotAfter("payment-method", "Add");
        ShotAfter("withdraw-empty", "Back to wallet", "Withdraw");
        phone.Type("Amount", "500");
        ShotAfter("withdraw", "Withdraw");
        phone.World.Run(1);
        ShotAfter("transactions", "Back", "Transactions");
    }

    void ShootLists()
    {
        ShotAfter("leaderboard", "Back", "Leaders");
        ShotAfter("leaderboard-games", "Timer Ludo");
        ShotAfter("leaderboard-one", "Texas Hold’em");
        ShotAfter("referral", "Refer");
        ShotAfter("share", "WhatsApp");
        ShotAfter("account", "Close", "Account");
        ShotAfter("history", "Game history");
    }

    void ShootSettings()
    {
        ShotAfter("settings", "Back", "Settings", "Chat");
        ShotAfter("about", "About us");
        ShotAfter("privacy", "Back", "Privacy policy");
        ShotAfter("terms", "Back", "Terms & conditions");
        // The last tap opens one question, so the page is drawn with an answer showing.
        ShotAfter("help", "Back", "Help", "How do I win at Ludo?");
        phone.TapThrough("Contact us");
        phone.Type("Name", "Meenakshi Iyer");
        phone.Type("Email", "meenakshi@example.com");
        phone.Type("Subject", "A seat for my grandmother");
        phone.Type("Description", "She beats all of us at Ludo. Could the turn timer wait a little longer for her?");
        ShotAfter("contact");
    }
}
