namespace Vantri.Harness;

/// <summary>Plays the real app to some of its screens and draws each to a PNG file. Every subclass is run by "shots".</summary>
public abstract class ShotScript
{
    /// <summary>As large as in a window 540 pixels wide, the smallest in which everything must be readable.</summary>
    const float Scale = 0.5f;

    string folder = "";

    /// <summary>Runs the scripts whose names hold the filter; returns the exit code.</summary>
    public static int RunAll(string folder, string filter = "")
    {
        Directory.CreateDirectory(folder);
        var scripts = typeof(ShotScript).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ShotScript)))
            .Where(type => type.Name.Contains(filter, StringComparison.OrdinalIgnoreCase));
        Parallel.ForEach(scripts, type =>
        {
            var script = (ShotScript)Activator.CreateInstance(type)!;
            script.folder = folder;
            script.Play();
        });
        return 0;
    }

    protected abstract void Play();

    protected void Shot(Phone phone, string name)
    {
        using var renderer = new Renderer();

        // The pointer leaves the canvas, so that no button is drawn hovered, unless it is dragging.
        if (!phone.Device.Pointer.IsHolding(phone.Device.Root)) phone.Device.Pointer.Move(Device.Portrait);
        Save(name, renderer.Screenshot(phone.Device, Scale));
        if (phone.World.Journal.Errors is [var first, ..]) throw new InvalidOperationException($"On the way to {name}: {first}");
    }

    protected void Save(string name, byte[] png)
    {
        var path = Path.Combine(folder, name + ".png");
        File.WriteAllBytes(path, png);
        Console.WriteLine(path);
    }
}
