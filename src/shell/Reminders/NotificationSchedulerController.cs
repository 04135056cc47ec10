namespace Tenaday.Shell;

/// <summary>Sets the reminders when the window loses the focus, and drops them when it has it back.</summary>
public sealed class NotificationSchedulerController
{
    readonly ReminderQueue queue;
    bool isAway;

    NotificationSchedulerController(byte[] icon) => queue = new ReminderQueue(icon);

    /// <param name="icon">The picture on every reminder, as a PNG.</param>
    public static void Watch(Window window, byte[] icon)
    {
        var scheduler = new NotificationSchedulerController(icon);
        window.Deactivated += (_, _) => scheduler.Leave();
        window.Activated += (_, _) => scheduler.ComeBack();
        window.Closed += (_, _) => scheduler.queue.CancelAll();
    }

    void Leave()
    {
        isAway = true;
        queue.Schedule(ReminderPlan.FromNow());
    }

    void ComeBack()
    {
        if (isAway) Device.Current.Audio.Restart();
        isAway = false;
        queue.CancelAll();
    }
}
