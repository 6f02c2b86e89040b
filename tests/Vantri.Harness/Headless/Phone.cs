using Vantri.Protocol;

namespace Vantri.Harness;

/// <summary>A headless device with its storage and its network, in a <see cref="Harness.World"/>.</summary>
public sealed partial class Phone
{
    readonly bool anotherWindowOpen;
    Device device;
    float owed;

    internal Phone(World world, string name)
    {
        (World, Name, Network) = (world, name, new Network(world));
        Mobile = $"{9_000_000_001 + world.SimCardsIssued++}";
        device = Launch();
    }

    /// <summary>Another window of the same player, on the same storage.</summary>
    internal Phone(World world, string name, Phone of)
    {
        (World, Name, Network, Mobile, Files, Secrets) = (world, name, new Network(world), of.Mobile, of.Files, of.Secrets);
        anotherWindowOpen = true;
        device = Launch();
    }

    public World World { get; }

    public string Name { get; }

    /// <summary>A number that no other phone of the world has.</summary>
    public string Mobile { get; }

    public Network Network { get; }

    public MemoryFiles Files { get; } = new();

    public MemoryFiles Secrets { get; } = new();

    public SilentSpeaker Speaker { get; } = new();

    public MemoryGallery Gallery { get; } = new();

    public MemoryBrowser Browser { get; } = new();

    /// <summary>The site and the social pages, from the next start on.</summary>
    public LinkSettings Links { get; set; } = World.Settings.Links;

    /// <summary>The chance that the device misses a frame and takes a longer one later.</summary>
    public float Stutter { get; set; }

    /// <summary>The device, made the current one.</summary>
    public Device Device
    {
        get
        {
            device.Enter();
            return device;
        }
    }

    public T Get<T>() where T : Manager => Device.Get<T>();

    /// <summary>Kills the app and starts it again on the same storage.</summary>
    public void Restart()
    {
        Network.Drop(seconds: 0);
        device = Launch();
    }

    internal void Step(float seconds)
    {
        owed += seconds;
        if (Stutter > 0 && owed < 0.25f && World.Random.NextDouble() < Stutter) return;
        device.Step(owed);
        owed = 0;
    }

    Device Launch() => new(new Platform
    {
        Settings = World.Settings with { Links = Links },
        Files = Files,
        AnotherWindowOpen = anotherWindowOpen,
        Secrets = Secrets,
        Web = Network,
        ConnectRelay = Network.Connect,
        Audio = Speaker,
        Clipboard = new MemoryClipboard(),
        Gallery = Gallery,
        Worker = new InlineWorker(),
        Browse = Browser.Open,
        Random = new Random(World.Random.Next()),
        ShowRandom = new Random(0),
        Log = World.Journal.CreateLogger(Name),
    });
}
