using Vantri.App;

namespace Vantri.Desktop;

/// <summary>Works on two pool threads at most, so that large photos starve neither memory nor the services.</summary>
public sealed class PoolWorker : IWorker
{
    readonly TaskFactory tasks = new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, 2).ConcurrentScheduler);

    public Task<T> Run<T>(Func<T> work) => tasks.StartNew(work);
}
