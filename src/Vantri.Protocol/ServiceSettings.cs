namespace Vantri.Protocol;

/// <summary>Where the outside services are and the secrets shared with them.</summary>
public sealed record ServiceSettings(
    BackendSettings Backend,
    RelaySettings Relay,
    IdentitySettings Identity,
    AvatarSettings Avatar,
    LinkSettings Links);

/// <summary>The REST backend. The address is a scheme, a host and a port.</summary>
public sealed record BackendSettings(Uri Address, string ApiKey, string CipherKey, string CipherIv)
{
    public override string ToString() => Address.ToString();
}

/// <summary>The relay that carries table messages; the address is that of its hub.</summary>
public sealed record RelaySettings(Uri Address, string ApiKey)
{
    public override string ToString() => Address.ToString();
}

/// <summary>The PAN check; the address is its whole validation address.</summary>
public sealed record IdentitySettings(Uri Address, string ClientId, string ClientSecret, string ModuleSecret)
{
    public override string ToString() => Address.ToString();
}

/// <summary>The service that draws a picture for an avatar model.</summary>
public sealed record AvatarSettings(Uri Address);

/// <summary>The product's site and social pages. One that is not set is not offered.</summary>
public sealed record LinkSettings(Uri? Site = null, Uri? Telegram = null, Uri? Youtube = null, Uri? Instagram = null);
