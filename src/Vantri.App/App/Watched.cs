namespace Vantri.App;

/// <summary>A value that several views show.</summary>
public sealed class Watched<T>(T initial)
{
    Action<T>? watchers;

    public T Value
    {
        get;
        set
        {
            field = value;
            watchers?.Invoke(value);
        }
    } = initial;

    /// <summary>Calls back now and at every change, for as long as this value lives.</summary>
    public void Watch(Action<T> watcher)
    {
        watchers += watcher;
        watcher(Value);
    }
}
