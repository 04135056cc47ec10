namespace Tenaday.Platform;

/// <summary>
/// The one clock of all motion and waiting. It advances only in <see cref="Tick"/>, which a window calls when there is
/// something to do and a test calls as it steps its time.
/// </summary>
public sealed class FrameClock(TimeProvider time)
{
    readonly long origin = time.GetTimestamp();
    readonly List<Job> jobs = [];

    /// <summary>Raised when a job starts, so that <see cref="NextTickIn"/> may have become sooner.</summary>
    public event Action? Scheduled;

    /// <summary>Seconds since the clock was made, whatever the wall clock does.</summary>
    public double Now => time.GetElapsedTime(origin).TotalSeconds;

    /// <summary>Seconds until a tick is needed: 0 while something moves, null when nothing is pending.</summary>
    public double? NextTickIn =>
        jobs.Where(job => !job.Done.Task.IsCompleted).Min(job => (double?)(job.Step is null ? Math.Max(0, job.End - Now) : 0));

    public Task Wait(double seconds, CancellationToken cancel) => Start(seconds, null, null, cancel);

    /// <summary>
    /// Calls <paramref name="step"/> on every frame with the share of the time gone, and last with 1. A later animation
    /// of an equal <paramref name="subject"/> cancels this one.
    /// </summary>
    public Task Animate(object subject, double seconds, Action<double> step, CancellationToken cancel)
    {
        Stop(subject);
        return Start(seconds, subject, step, cancel);
    }

    public void Stop(object subject)
    {
        foreach (var job in jobs.FindAll(job => subject.Equals(job.Subject))) job.Done.TrySetCanceled();
    }

    public void Tick()
    {
        var now = Now;
        foreach (var job in jobs.ToArray())
        {
            if (job.Done.Task.IsCompleted) continue;
            var isOver = now >= job.End - 1e-6;
            try
            {
                job.Step?.Invoke(isOver ? 1 : (now - job.Begin) / (job.End - job.Begin));
            }
            catch (Exception error)
            {
                // A step that fails ends its own animation; thrown on, it would stop the clock and every motion with it.
                Log.Unhandled(error);
                job.Done.TrySetCanceled();
                continue;
            }
            if (isOver) job.Done.TrySetResult();
        }
        jobs.RemoveAll(job => job.Done.Task.IsCompleted);
    }

    async Task Start(double seconds, object? subject, Action<double>? step, CancellationToken cancel)
    {
        var now = Now;
        var job = new Job(now, now + seconds, subject, step, new TaskCompletionSource());
        using (cancel.Register(() => job.Done.TrySetCanceled(cancel)))
        {
            jobs.Add(job);
            Scheduled?.Invoke();
            await job.Done.Task;
        }
        cancel.ThrowIfCancellationRequested();
    }

    sealed record Job(double Begin, double End, object? Subject, Action<double>? Step, TaskCompletionSource Done);
}
