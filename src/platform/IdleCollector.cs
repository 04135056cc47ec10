using Avalonia.Threading;

namespace Tenaday.Platform;

/// <summary>Gives the memory of closed screens back to the system, at a moment when nothing moves and the pause cannot be seen.</summary>
public static class IdleCollector
{
    const long WorthCollecting = 8 << 20;

    public static void Watch(FrameClock frames)
    {
        var timer = new DispatcherTimer { Interval = TimeSpan.FromSeconds(2) };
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
            if (GC.GetTotalAllocatedBytes() - allocatedAtLastCollection < WorthCollecting) return;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            allocatedAtLastCollection = GC.GetTotalAllocatedBytes();
        };
    }
}
