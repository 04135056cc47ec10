using Avalonia.Threading;

namespace Tenaday.Platform;

/// <summary>
/// Collects garbage at moments when nothing moves and the pause cannot be seen. After a short stillness it takes the young
/// objects, so that the next tap does not meet a collection halfway through building its screen; after a longer one it
/// takes everything, and gives the memory of closed screens back to the system.
/// </summary>
public static class IdleCollector
{
    public static void Watch(FrameClock frames)
    {
        Watch(frames, TimeSpan.FromSeconds(0.3), 2 << 20, () => GC.Collect(1, GCCollectionMode.Forced, blocking: true));
        Watch(frames, TimeSpan.FromSeconds(2), 8 << 20,
            () => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true));
    }

    /// <param name="worthCollecting">The bytes that must have been allocated since this kind of collection last ran.</param>
    static void Watch(FrameClock frames, TimeSpan stillness, long worthCollecting, Action collect)
    {
        var timer = new DispatcherTimer { Interval = stillness };
        var allocatedAtLastCollection = 0L;
        frames.Scheduled += () =>
        {
            timer.Stop();
            timer.Start();
        };
        timer.Tick += (_, _) =>
        {
            if (frames.NextTickIn == 0) return;
            timer.Stop();
            if (GC.GetTotalAllocatedBytes() - allocatedAtLastCollection < worthCollecting) return;
            collect();
            allocatedAtLastCollection = GC.GetTotalAllocatedBytes();
        };
    }
}
