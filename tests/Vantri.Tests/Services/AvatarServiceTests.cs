using SkiaSharp;
using Vantri.Harness;
using Vantri.Protocol;

namespace Vantri.Tests;

/// <summary>The pictures that the avatar service draws.</summary>
public sealed class AvatarServiceTests : IDisposable
{
    readonly MemoryBackend backend = new();

    public void Dispose() => backend.Dispose();

    [Fact]
    public void Every_choice_gives_its_own_picture_with_the_head_inside_the_half_body_cut()
    {
        var first = new AvatarModel();
        HashSet<AvatarModel> models =
        [
            .. AvatarModel.Faces.Select((_, index) => first with { Face = index }),
            .. AvatarModel.Skins.Select((_, index) => first with { Skin = index }),
            .. AvatarModel.Hairs.Select((_, index) => first with { Hair = index }),
            .. AvatarModel.HairColours.Select((_, index) => first with { HairColour = index }),
            .. AvatarModel.Outfits.Select((_, index) => first with { Clothes = index }),
            .. AvatarModel.ClothesColours.Select((_, index) => first with { ClothesColour = index }),
        ];

        var pictures = models.Select(model => Render(model.Address).Body).ToList();

        Assert.Distinct(pictures.Select(Convert.ToBase64String));
        Assert.All(pictures, png =>
        {
            using var picture = SKBitmap.Decode(png);
            int Covered(int row) => Enumerable.Range(0, 600).Count(x => picture.GetPixel(x, row).Alpha > 0);
            Assert.Equal((600, 900, 0, 0), (picture.Width, picture.Height, Covered(59), Covered(899)));
            Assert.True(Covered(120) > 100 && Covered(355) > 180 && Covered(850) > 100);
        });
    }

    [Theory]
    [InlineData("")]
    [InlineData("avatar:9-0-0-0-0-0")]
    [InlineData("avatar:0-0-0")]
    [InlineData("file:///etc/passwd")]
    public void An_unknown_model_is_refused(string address) => Assert.Equal(400, Render(address).Status);

    WebReply Render(string address) =>
        backend.Services.Handle(new AvatarRenderRequest { model = address }.ToWeb(SampleServices.Settings.Avatar));
}
