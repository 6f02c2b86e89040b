/*
 * Runs an Xvfb server and reads its screen straight from the frame buffer file that the server
 * keeps in the given folder. The constructor returns once the server has told its display number,
 * which Start hands to each program as DISPLAY. Xdotool goes through Start as well, while Capture
 * opens the file anew for each picture. Dispose must come before the folder is deleted, as the
 * server works in it.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Vantri.Harness;

/// <summary>An X server of its own with no monitor, whose pixels lie in a file.</summary>
sealed class VirtualDisplay : IDisposable
{
    readonly Process server;
    readonly string name, frameFile;

    public VirtualDisplay(string folder, int width, int height)
    {
        server = Process.Start(new ProcessStartInfo("Xvfb",
            ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", folder, "-nocursor", "-noreset"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Xvfb writes the number it has picked to descriptor 1 when it is ready, so this read also
        // waits for the start. A reply of 7 gives ":7"; if the output ends without a line, the
        // error text goes into the exception.
        name = ":" + (server.StandardOutput.ReadLine() ?? throw new IOException($"Xvfb: {server.StandardError.ReadToEnd()}"));
        // Keeps the redirected error pipe drained, as a full one would block the server.
        server.BeginErrorReadLine();
        frameFile = Path.Combine(folder, "Xvfb_screen0");
        Width = width;
    }

    public int Width { get; }

    /// <summary>Starts a program on this display, with its output redirected.</summary>
    public Process Start(string program, IEnumerable<string> arguments) => Process.Start(new ProcessStartInfo(program, arguments)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        Environment = { ["DISPLAY"] = name },
    })!;

    public string Xdotool(params object[] arguments)
    {
        using var tool = Start("xdotool", arguments.Select(argument => $"{argument}"));
        // Read to the end before waiting: a tool that fills its output pipe would otherwise never
        // exit.
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>The file is an X window dump: a header, a colour table, then rows of blue, green, red and a spare byte.</summary>
    public SKBitmap Capture(SKRectI area)
    {
        using var file = File.OpenHandle(frameFile, share: FileShare.ReadWrite);
        var header = new byte[100];
        RandomAccess.Read(file, header, 0);
        // Fields are big-endian 32-bit numbers, so field 19 is bytes 76 to 79, within the 100
        // read.
        var (headerSize, bytesPerRow, colours) = (Field(0), Field(12), Field(19));

        var picture = new SKBitmap(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        for (var row = 0; row < area.Height; row++)
        {
            var pixels = picture.GetPixelSpan().Slice(row * picture.RowBytes, picture.RowBytes);
            // A colour entry takes 12 bytes and a pixel 4, so an area with Left 1000 starts 4000
            // bytes into its row.
            RandomAccess.Read(file, pixels, headerSize + colours * 12 + (area.Top + row) * bytesPerRow + area.Left * 4);
            // The spare byte lies where Bgra8888 keeps alpha, so it is set to opaque.
            for (var spare = 3; spare < pixels.Length; spare += 4) pixels[spare] = byte.MaxValue;
        }

        return picture;

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(index * 4));
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
