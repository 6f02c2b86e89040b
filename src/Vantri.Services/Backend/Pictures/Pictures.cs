using Microsoft.EntityFrameworkCore;
using SkiaSharp;

namespace Vantri.Services;

/// <summary>Checks, keeps and serves the players' pictures.</summary>
sealed class Pictures(Chance chance)
{
    public const string Path = PictureAddress.Path;

    // A seat at a table carries no more.
    const int MaxAddressLength = 128;

    /// <summary>The address is on the host that the asker used, which is the one known to be reachable from there.</summary>
    public static string Address(Uri request, string? name)
    {
        var address = $"{request.Scheme}://{request.Authority}{Path}{name}";
        return name is null || address.Length > MaxAddressLength ? PlayerData.NoPicture : address;
    }

    public static WebReply Download(Database database, string name) =>
        database.Read(db => db.Pictures.Find(name)) is { } picture ? new(200, picture.Png, "image/png") : Plain.NotFound;

    public static byte[] Checked(byte[] png)
    {
        const string tooLarge = "That picture is too large.", noPicture = "That file is not a PNG picture.";
        if (png.Length > PictureLimits.MaxBytes)
            throw new Refusal(tooLarge);
        if (!png.AsSpan().StartsWith<byte>([0x89, .. "PNG"u8]))
            throw new Refusal(noPicture);

        using var data = SKData.CreateCopy(png);
        using var codec = SKCodec.Create(data) ?? throw new Refusal(noPicture);
        if (Math.Max(codec.Info.Width, codec.Info.Height) > PictureLimits.MaxSide)
            throw new Refusal(tooLarge);
        using var pixels = new SKBitmap(codec.Info.Width, codec.Info.Height);
        return codec.GetPixels(pixels.Info, pixels.GetPixels()) == SKCodecResult.Success ? png : throw new Refusal(noPicture);
    }

    /// <summary>A new picture gets a new address, so that no device shows the old one from its cache.</summary>
    public PlayerInfo Replace(Call call, byte[] png)
    {
        Profiles.RequireOwnId(call);
        Remove(call);
        call.Player.PictureName = chance.Hex(24) + ".png";
        call.Player.PictureIsAvatar = call.Fields["avatar_picture"] == "1";
        call.Db.Pictures.Add(new StoredPicture(call.Player.PictureName, png));
        return call.PlayerInfo("Your picture is saved.");
    }

    public static void Remove(Call call)
    {
        var name = call.Player.PictureName;
        call.Db.Pictures.Where(picture => picture.Name == name).ExecuteDelete();
        call.Player.PictureName = null;
        call.Player.PictureIsAvatar = false;
    }
}
