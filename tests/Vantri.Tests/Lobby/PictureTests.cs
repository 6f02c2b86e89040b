/*
 * Takes pictures from the gallery or the avatar maker through to the portrait on the phone and the
 * copy held by the services. Sample photos have four coloured quarters, so a turned, mirrored or
 * badly scaled picture shows in the order of its letters. Failure cases set the backend's reply
 * before the tap and then check that the old portrait is still the same object. The helpers at the
 * end decode a picture into its size and quarter letters, and fetch the uploaded bytes straight
 * from the services.
 */
using SkiaSharp;
using Vantri.Account;
using Vantri.Harness;
using Vantri.Lobby;
using Vantri.Protocol;
using Vantri.Session;
using Vantri.Stage;

namespace Vantri.Tests;

/// <summary>Photos from the gallery, and avatars.</summary>
public sealed class PictureTests : LobbyTest
{
    /// <summary>
    /// Letters for the quarters, in the order top left, top right, bottom left, bottom right. The
    /// photo beyond the limits is painted from these values in the order written here, so
    /// reordering them would break its expected "RGBW".
    /// </summary>
    static readonly Dictionary<char, SKColor> Paints =
        new() { ['R'] = SKColors.Red, ['G'] = SKColors.Lime, ['B'] = SKColors.Blue, ['W'] = SKColors.White };

    /// <summary>
    /// Runs after the base constructor has put the player on the home screen, so each test starts
    /// on the account page.
    /// </summary>
    public PictureTests() => Phone.TapThrough("Account");

    /// <summary>Each file stores the same upright picture, whose quarters read R G B W.</summary>
    [Theory]
    [InlineData(1, "RGBW")]
    [InlineData(2, "GRWB")]
    [InlineData(3, "WBGR")]
    [InlineData(4, "BWRG")]
    [InlineData(5, "RBGW")]
    [InlineData(6, "GWRB")]
    [InlineData(7, "WGBR")]
    [InlineData(8, "BRWG")]
    public void A_photo_is_shown_and_uploaded_upright(int orientation, string stored)
    {
        // Orientations 5 to 8 swap the axes, so the file is stored 64 wide and 96 high to come out
        // as 96 by 64. With orientation 6, stored "GWRB" turned a quarter clockwise brings its
        // bottom left R to the top left and reads "RGBW".
        var (width, height) = orientation < 5 ? (96, 64) : (64, 96);
        var file = SamplePhotos.Jpeg(width, height, orientation, [.. stored.Select(paint => Paints[paint])]);
        Phone.Gallery.Put("Trip/photo.jpg", file);
        Phone.TapThrough("Choose photo", "Trip", "photo.jpg");

        Assert.Equal((96, 64, "RGBW"), Read(Phone.Portrait.ToPng()));
        Assert.Equal((96, 64, "RGBW"), Read(Uploaded()));
    }

    [Fact]
    public void A_dropped_photo_beyond_the_limits_is_scaled_into_them()
    {
        Phone.TapThrough("Choose photo");
        // The longer side sets the scale: 5000 becomes 1024, and 2500 × 1024 / 5000 gives 512.
        Phone.Gallery.Drop("wide.jpg", SamplePhotos.Jpeg(5000, 2500, orientation: 1, [.. Paints.Values]));
        World.Run(1);
        Assert.Equal((1024, 512, "RGBW"), Read(Uploaded()));
    }

    [Theory]
    [InlineData("text")]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("vast")]
    public void A_file_that_is_no_picture_or_too_large_gets_a_toast_and_changes_nothing(string kind)
    {
        Phone.Gallery.Put("file.png", kind switch
        {
            "text" => "not a picture"u8.ToArray(),
            "empty" => [],
            "cut short" => SamplePhotos.Landscape(0)[..2000],

            // A whole GIF file of 60000 × 60000 pixels.
            _ => Convert.FromHexString("47494638396160EA60EA8000000000000000002C00000000010001000002024401003B"),
        });
        Phone.TapThrough("Choose photo");
        // Taken before the file is chosen and later compared by reference, so even an equal
        // picture put in its place would fail the test.
        var before = Phone.Portrait;

        Assert.Equal(["That file is no picture, or it is too large."], ToastsAfter("file.png"));
        Assert.DoesNotContain(Phone.Network.Requests, request => Is(request, "image_upload"));
        Assert.Same(before, Phone.Portrait);
    }

    [Fact]
    public void A_refused_photo_or_a_failed_render_says_so_and_keeps_the_old_picture()
    {
        Phone.Gallery.Put("hills.png", SamplePhotos.Landscape(0));
        var before = Phone.Portrait;
        // The two failures differ: the refusal brings a message that is shown as it came, while
        // the render gets no reply and so the app's own text appears.
        Answer(Phone, "image_upload", """{"code":0,"message":"No room"}""");
        Phone.TapThrough("Choose photo");
        Assert.Equal(["No room"], ToastsAfter("hills.png"));

        Answer(Phone, "render", null);
        Phone.TapThrough("Make avatar");
        Assert.Equal(["The avatar could not be drawn."], ToastsAfter("Use this avatar"));
        // A loading overlay left up after the failure would keep covering the page.
        Assert.False(Ui.loadingCanvas.Active);
        Assert.Same(before, Phone.Portrait);
    }

    [Fact]
    public void An_avatar_is_uploaded_whole_and_shows_head_and_shoulders_at_another_players_table()
    {
        // The options count from zero in the model: "Skin 4" is skin 3, and one tap on "Next hair"
        // goes from hair 0 to hair 1.
        Phone.TapThrough("Make avatar", "Next hair", "Skin 4", "Use this avatar", "Home");
        Assert.Equal(1, Phone.Caller().Get<MyAccount>("my_account_detail").data.avatar_picture);
        var model = new AvatarRenderRequest { model = new AvatarModel(Skin: 3, Hair: 1).Address };
        // The expected picture comes from asking the services for the same avatar directly, so the
        // test needs no stored image.
        using var drawn = SKBitmap.Decode(World.Services.Handle(model.ToWeb(World.Settings.Avatar)).Body);
        using var uploaded = SKBitmap.Decode(Uploaded());
        Assert.Equal(drawn.Info.Size, uploaded.Info.Size);

        var other = World.AddPlayer("Ravi");
        foreach (var phone in World.Phones) phone.Enter(World.Table(gameType.t_ludo, seats: 2));
        World.RunUntil(() => other.Shown<TableScreen>().Any());
        // Ravi has no picture of his own, so the single badge with neither the dummy nor the
        // default picture is Asha's.
        var seat = other.Shown<SeatBadge>().Single(badge => badge.Portrait.Art != Portrait.dummyPic && badge.Portrait.Art != AvatarRender.DefaultPicture);
        using var seen = SKBitmap.Decode(seat.Portrait.Art.ToPng());
        // The table shows a part of 500 by 300 that begins at (67, 60) of the whole avatar. Its
        // pixel (250, 100) must therefore equal pixel (317, 160) of the picture drawn by the
        // services.
        Assert.Equal((500, 300, drawn.GetPixel(67 + 250, 60 + 100)), (seen.Width, seen.Height, seen.GetPixel(250, 100)));
    }

    [Fact]
    public void Saved_avatar_pictures_show_only_for_their_maker_and_go_with_that_account()
    {
        // With the upload failing, the avatar can only come back later from what the phone itself
        // saved.
        Answer(Phone, "image_upload", null);
        Phone.TapThrough("Make avatar", "Use this avatar");
        HandOverToRavi();
        AssertDefaultAvatar(Phone.Portrait);
        Phone.TapThrough("Account");
        // Kept as the sprite of a player without an avatar, to tell it from the one that the first
        // player gets back after logging in.
        var noAvatar = Phone.Get<AvatarRender>().wholeAvatarSprite.Value;
        Phone.TapThrough("Delete account", "Yes");

        Phone.LogIn();
        Phone.EnterCode();
        Phone.TapThrough("Account");
        Assert.Equal(500, Phone.Portrait.Width);
        Assert.NotSame(noAvatar, Phone.Get<AvatarRender>().wholeAvatarSprite.Value);

        // Deleting Ravi's account left the first player's picture in place. Deleting the first
        // player's own account must remove it, so that only the settings store remains on the
        // phone.
        Phone.TapThrough("Delete account", "Yes");
        Assert.Equal(["store.json"], Phone.Files.All.Keys);
    }

    [Fact]
    public void A_player_with_no_picture_sees_the_default_avatar_from_the_first_start()
    {
        AssertDefaultAvatar(Phone.Portrait);
        var fresh = World.AddPhone();
        World.Run(1);
        AssertDefaultAvatar(fresh.Portrait);
    }

    static void AssertDefaultAvatar(Art picture) => Assert.Same(AvatarRender.DefaultPicture, picture);

    /// <summary>
    /// Reads one pixel at the middle of each quarter: for 96 by 64 these are x 24 or 72 and y 16 or
    /// 48. Channels count only as above or below half, which absorbs the small colour shifts of
    /// compression and scaling. A colour that matches no paint makes Single throw.
    /// </summary>
    static (int Width, int Height, string Quarters) Read(byte[] png)
    {
        using var picture = SKBitmap.Decode(png);
        var quarters = Enumerable.Range(0, 4)
            .Select(index => picture.GetPixel((1 + index % 2 * 2) * picture.Width / 4, (1 + index / 2 * 2) * picture.Height / 4))
            .Select(seen => Paints.Single(paint => Bright(paint.Value) == Bright(seen)).Key);
        return (picture.Width, picture.Height, string.Concat(quarters));

        static (bool, bool, bool) Bright(SKColor color) => (color.Red > 127, color.Green > 127, color.Blue > 127);
    }

    /// <summary>
    /// The profile address is static but belongs to the current device, so the phone's device has
    /// to be entered before it is read. The request goes to the services directly and so is not
    /// touched by replies set on the phone.
    /// </summary>
    byte[] Uploaded()
    {
        Phone.Device.Enter();
        return World.Services.Handle(new WebRequest("GET", new Uri(AuthenticationManager.Profile_Url))).Body;
    }
}
