namespace Vantri.Protocol;

/// <summary>Where the services keep the pictures that seats and lists show. A device fetches a picture from nowhere else.</summary>
public static class PictureAddress
{
    /// <summary>The backend's folder of players' pictures.</summary>
    public const string Path = "/pictures/";

    /// <summary>
    /// The address to fetch a picture from; null for one that the services did not give out, which shows the default picture.
    /// An address may come from another player, so that player must not be able to make this device ask anywhere else.
    /// </summary>
    public static Uri? Served(string? url, ServiceSettings services) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" && address.UserInfo == ""
        && (IsUnder(address, services.Backend.Address, Path) || IsUnder(address, services.Avatar.Address, Folder(services.Avatar.Address)))
            ? address
            : null;

    static bool IsUnder(Uri address, Uri service, string folder) =>
        Uri.Compare(address, service, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) == 0
        && address.AbsolutePath.StartsWith(folder, StringComparison.Ordinal) && address.AbsolutePath.Length > folder.Length;

    static string Folder(Uri service) => service.AbsolutePath[..(service.AbsolutePath.LastIndexOf('/') + 1)];
}
