using System.Numerics;
using Raylib_cs;
using SkiaSharp;

namespace Vantri.Desktop;

/// <summary>Lets Skia draw straight into the window's framebuffer.</summary>
sealed class WindowSurface : IDisposable
{
    const uint Rgba8 = 0x8058;
    const long UnusedMilliseconds = 5000;

    readonly GRContext context = GRContext.CreateGl() ?? throw new PlatformNotSupportedException("OpenGL is not available.");
    GRBackendRenderTarget? target;
    SKSurface? surface;

    public WindowSurface() => context.SetResourceCacheLimit(48 << 20);

    public void Present(Vector2 pixels, Action<SKCanvas> draw)
    {
        var (width, height) = (Math.Max(1, (int)pixels.X), Math.Max(1, (int)pixels.Y));
        if (target is null || target.Width != width || target.Height != height)
        {
            Release();
            target = new GRBackendRenderTarget(width, height, 0, 0, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        Raylib.BeginDrawing();
        context.ResetContext();
        draw(surface!.Canvas);
        context.Flush();
        Raylib.EndDrawing();
    }

    /// <summary>Lets go of the textures that no frame has used for a while, such as those of a table that has ended.</summary>
    public void ReleaseUnused() => context.PurgeUnusedResources(UnusedMilliseconds);

    public void Dispose()
    {
        Release();
        context.Dispose();
    }

    void Release()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
