namespace Vantri.App;

/// <summary>One whole app: its scene, clock, chance, stored settings and connections. Several can live in one process.</summary>
public sealed class Device : Scene
{
    public static readonly Vector2 Portrait = new(1080, 1920);
    public static readonly Vector2 Landscape = new(1920, 1080);

    readonly Dictionary<Type, Manager> managers = [];

    public Device(Platform platform) : base(Portrait, platform.Log, platform.Clipboard)
    {
        Platform = platform;
        Store = new SettingsStore(platform.Files, Log);
        Startup.Launch();
    }

    /// <summary>The device that is being built, stepped or fed with input.</summary>
    public static new Device Current => (Device)Scene.Current;

    /// <summary>Raised at the start of each step, for handing over what the network has brought.</summary>
    public event Action? Delivering;

    public Platform Platform { get; }

    public SettingsStore Store { get; }

    public Random Random => Platform.Random;

    /// <summary>Turns the screen, which reshapes the window.</summary>
    public bool IsLandscape
    {
        get => Root.Size == Landscape;
        set => Root.Size = value ? Landscape : Portrait;
    }

    /// <summary>This device's one manager of a type.</summary>
    public T Get<T>() where T : Manager => (T)managers[typeof(T)];

    internal void Record(Manager manager) => managers.Add(manager.GetType(), manager);

    protected override void Deliver() => Delivering?.Invoke();
}
