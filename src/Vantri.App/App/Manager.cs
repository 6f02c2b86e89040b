using Microsoft.Extensions.Logging;

namespace Vantri.App;

/// <summary>A script of which each device has exactly one, from launch. It records itself when it is made.</summary>
public abstract class Manager : Script
{
    protected Manager() => Device.Record(this);

    protected Device Device => (Device)Scene;

    protected SettingsStore Store => Device.Store;

    protected ILogger Log => Scene.Log;
}
