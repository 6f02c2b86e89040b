using Raylib_cs;
using Vantri.Stage;

namespace Vantri.Desktop;

/// <summary>The system's clipboard, reached through the window.</summary>
sealed class WindowClipboard : IClipboard
{
    public string Text { get => Raylib.GetClipboardText_() ?? ""; set => Raylib.SetClipboardText(value); }
}
