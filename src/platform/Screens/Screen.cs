using Avalonia.Input;
using Avalonia.LogicalTree;

namespace Tenaday.Platform;

/// <summary>
/// A page, popup, panel or card. It is shown while it is visible, on the stage, and inside screens that are shown;
/// its routines and animations last only that long.
/// </summary>
public class Screen : UserControl
{
    readonly List<Screen> parts = [];
    Screen? host;
    CancellationTokenSource? lifetime;
    bool isOnStage, hasStarted;

    public bool IsShown => lifetime is not null;

    /// <summary>Cancelled as soon as the screen is no longer shown.</summary>
    public CancellationToken Lifetime => lifetime?.Token ?? new CancellationToken(canceled: true);

    /// <summary>Whether its buttons work: not while it, or a screen around it, is hidden or on its way out.</summary>
    public bool TakesInput => IsShown && !IsLeaving && host?.TakesInput != false;

    /// <summary>Set by a screen that has begun to animate away.</summary>
    protected bool IsLeaving { get; set; }

    /// <summary>The nearest screen around a control, or the control itself.</summary>
    public static Screen? Of(Control control) => control.FindLogicalAncestorOfType<Screen>(includeSelf: true);

    public void Show() => IsVisible = true;

    public void Hide() => IsVisible = false;

    /// <summary>Shows the screen in front of everything else in the current scene.</summary>
    public void Open()
    {
        Stage.Current.Scene.Add(this);
        Show();
    }

    /// <summary>Takes the screen out of its scene or panel.</summary>
    public void Close() => (Parent as Panel)?.Children.Remove(this);

    public void BringToFront()
    {
        if (Parent is Panel { Children: var siblings }) siblings.Move(siblings.IndexOf(this), siblings.Count - 1);
    }

    /// <summary>Where the keys start when they come to the screen; null for the first control that Tab reaches.</summary>
    protected internal virtual InputElement? KeysStart => null;

    /// <summary>Runs on Escape in place of the way back, for a screen that asks first; false to let the way back be pressed.</summary>
    protected internal virtual bool AskOnEscape() => false;

    /// <summary>Runs each time the screen is shown, before the screens inside it are.</summary>
    protected virtual void OnShown() { }

    /// <summary>Runs once, after the first <see cref="OnShown"/>.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnHidden() { }

    protected static void Run(Task routine) => Routine.Run(routine);

    protected Task Wait(double seconds) => Wait(seconds, Lifetime);

    protected static Task Wait(double seconds, CancellationToken cancel) => Device.Current.Frames.Wait(seconds, cancel);

    protected override void OnAttachedToLogicalTree(LogicalTreeAttachmentEventArgs e)
    {
        base.OnAttachedToLogicalTree(e);
        host = this.FindLogicalAncestorOfType<Screen>();
        host?.parts.Add(this);
    }

    protected override void OnDetachedFromLogicalTree(LogicalTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromLogicalTree(e);
        host?.parts.Remove(this);
        host = null;
        SetOnStage(false);
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == IsVisibleProperty) Update();
    }

    /// <summary>Called by the screen's container once it is fully inside, so that the hooks are free to change the tree.</summary>
    internal void SetOnStage(bool value)
    {
        isOnStage = value;
        Update();
    }

    void Update()
    {
        var shouldShow = isOnStage && IsVisible && host is not { IsShown: false };
        if (shouldShow == IsShown) return;

        if (shouldShow)
        {
            lifetime = new CancellationTokenSource();
            IsLeaving = false;
            ApplyTemplate();
            OnShown();
            if (IsShown && !hasStarted)
            {
                hasStarted = true;
                OnStart();
            }
        }
        else
        {
            var ended = lifetime!;
            lifetime = null;
            ended.Cancel();
            OnHidden();
        }
        foreach (var part in parts.ToArray())
        {
            if (part.host == this) part.SetOnStage(isOnStage);
        }
        (Parent as Scene)?.FrontMayChange();
    }
}
