using System.Diagnostics;
using Avalonia.Automation.Peers;
using Avalonia.Automation.Provider;
using Avalonia.Rendering.Composition;
using Avalonia.Threading;
using Avalonia.VisualTree;
using Tenaday.Lesson;

namespace Tenaday.App.Bench;

/// <summary>The system's time, which can also be skipped ahead.</summary>
sealed class SkippingTime : TimeProvider
{
    long skipped;

    public void Skip(double seconds) => skipped += (long)(seconds * TimestampFrequency);

    public override long GetTimestamp() => base.GetTimestamp() + skipped;
}

/// <summary>Uses the app by pressing its buttons.</summary>
sealed class ScriptedLearner(SkippingTime time)
{
    /// <summary>Whether waits are skipped, with a few frames drawn in their place.</summary>
    public bool IsHurried { get; set; }

    /// <summary>Milliseconds from each press until the screen that it led to was drawn.</summary>
    public List<(string Button, double Milliseconds)> Presses { get; } = [];

    public async Task Wait(double seconds)
    {
        if (!IsHurried)
        {
            await Task.Delay(TimeSpan.FromSeconds(seconds));
            return;
        }
        for (var step = 0; step < 3; step++)
        {
            time.Skip(seconds / 3);
            Device.Current.Frames.Tick();
            await Drawn();
        }
    }

    public async Task Press(string name, double thenWait = 0.8)
    {
        while (Find(name) is null) await Wait(0.2);
        await Press(Find(name)!, thenWait);
    }

    /// <summary>From the countdown to the home screen.</summary>
    public async Task PlayLesson()
    {
        await Press("startInstantlyBtn");
        while (Stage.Current.Scene.Front is LessonController lesson)
        {
            if (Find("nextQuestionBtn") is { } next) await Press(next, lesson.Current is NewWordScreen ? 1.8 : 0.8);
            else await Press(Find("btnYes") ?? Buttons().OfType<AnswerButton>().First(answer => answer.Word == lesson.Current!.Word), 1.5);
        }
        await Press("homeBtn");
    }

    static IEnumerable<Button> Buttons() => Stage.Current.Scene.GetVisualDescendants().OfType<Button>()
        .Where(button => button.IsEffectivelyVisible);

    static Button? Find(string name) => Buttons().FirstOrDefault(button => NameOf(button) == name && !Stage.Current.Scene.Covers(button));

    static string NameOf(Button button) => button.Name ?? button.GetType().Name;

    /// <summary>
    /// The moment at which the compositor has drawn the first frame that holds what has changed by now, or changes in the jobs
    /// already waiting at normal priority.
    /// </summary>
    static async Task<long> Drawn()
    {
        // Asked for behind those jobs, among them a scene that a press asked for, and before the next frame is laid out.
        return await Dispatcher.UIThread.InvokeAsync(
            () => ElementComposition.GetElementVisual(Stage.Current)!.Compositor.RequestCompositionBatchCommitAsync().Rendered
                .ContinueWith(_ => Stopwatch.GetTimestamp(), TaskContinuationOptions.ExecuteSynchronously),
            DispatcherPriority.Normal);
    }

    async Task Press(Button button, double thenWait)
    {
        var start = Stopwatch.GetTimestamp();
        ((IInvokeProvider)ControlAutomationPeer.CreatePeerForElement(button)).Invoke();
        var drawn = await Drawn();
        Presses.Add((NameOf(button), Stopwatch.GetElapsedTime(start, drawn).TotalMilliseconds));
        await Wait(thenWait);
    }
}
