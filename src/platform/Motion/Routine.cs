namespace Tenaday.Platform;

/// <summary>A place for one running routine: starting another stops the one before.</summary>
public sealed class Routine(Screen owner)
{
    CancellationTokenSource? current;

    /// <summary>Lets a routine run on by itself. Cancellation is its normal end; any other error is logged.</summary>
    public static async void Run(Task routine)
    {
        try
        {
            await routine;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception error)
        {
            Log.Unhandled(error);
        }
    }

    /// <summary>Runs the routine with a token that is cancelled by the next start, by a stop, or with the owner.</summary>
    public void Start(Func<CancellationToken, Task> routine)
    {
        Stop();
        current = CancellationTokenSource.CreateLinkedTokenSource(owner.Lifetime);
        Run(routine(current.Token));
    }

    public void Stop()
    {
        var stopped = current;
        current = null;
        stopped?.Cancel();
        stopped?.Dispose();
    }
}
