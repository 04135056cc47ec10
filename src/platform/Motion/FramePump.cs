/*
 * Plan asks the clock when it next needs a tick and sets either the alarm or a frame request. Each
 * tick plans the next, until the clock has nothing pending; a newly scheduled job sets the loop
 * going again.
 */
using Avalonia.Threading;

namespace Tenaday.Platform;

/// <summary>Ticks a frame clock for a window: every frame while something moves, else only when a wait runs out.</summary>
public sealed class FramePump
{
    readonly FrameClock clock;
    readonly TopLevel window;
    readonly DispatcherTimer alarm = new(DispatcherPriority.Normal);
    bool isFrameRequested;

    public FramePump(FrameClock clock, TopLevel window)
    {
        (this.clock, this.window) = (clock, window);
        alarm.Tick += (_, _) => Tick();
        clock.Scheduled += Plan;
        Plan();
    }

    void Tick()
    {
        clock.Tick();
        Plan();
    }

    void Plan()
    {
        alarm.Stop();
        if (clock.NextTickIn is not { } seconds) return;
        if (seconds > 0)
        {
            alarm.Interval = TimeSpan.FromSeconds(Math.Max(seconds, 0.001));
            alarm.Start();
        }
        else if (!isFrameRequested)
        {
            // Jobs started before the frame comes share one request. The callback clears this
            // before ticking, so that Plan can ask for the next frame.
            isFrameRequested = true;
            window.RequestAnimationFrame(_ =>
            {
                isFrameRequested = false;
                Tick();
            });
        }
    }
}
