namespace Vantri.Protocol;

/// <summary>The largest picture that a device downloads and the backend accepts.</summary>
public static class PictureLimits
{
    public const int MaxBytes = 5 * 1024 * 1024;
    public const int MaxSide = 4096;
}
