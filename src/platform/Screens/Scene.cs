using Avalonia.Automation.Peers;
using Avalonia.Automation.Provider;
using Avalonia.Input;
using Avalonia.Threading;
using Avalonia.VisualTree;

namespace Tenaday.Platform;

/// <summary>
/// The screens of one stretch of the app, back to front. The front one alone takes the keyboard, and it covers the others
/// from the pointer. While the learner goes by the keys, the focus follows the front screen and comes back to where it was
/// when the screen over it leaves.
/// </summary>
public sealed class Scene : ScreenStack
{
    readonly CancellationTokenSource lifetime = new();
    readonly HashSet<Screen> opened = [];
    readonly Dictionary<Screen, IInputElement> keptFocus = [];
    Screen? front;
    bool isFocusSettling;

    internal Scene(string name)
    {
        Name = name;
        Children.CollectionChanged += (_, change) =>
        {
            foreach (var screen in Children) KeyboardNavigation.SetTabNavigation(screen, KeyboardNavigationMode.Cycle);
            opened.UnionWith(change.NewItems?.OfType<Screen>() ?? []);
            foreach (var screen in change.OldItems?.OfType<Screen>() ?? []) keptFocus.Remove(screen);
            FrontMayChange();
        };
    }

    /// <summary>Cancelled when another scene is loaded.</summary>
    public CancellationToken Lifetime => lifetime.Token;

    public Screen? Front => Children.OfType<Screen>().LastOrDefault(screen => screen.IsShown);

    /// <summary>Whether a screen in front lies over the control. A screen reader can press what a pointer cannot reach.</summary>
    public bool Covers(Control control) =>
        control.TranslatePoint(new Rect(control.Bounds.Size).Center, this) is { } centre
        && Children.Reverse().TakeWhile(screen => !screen.IsVisualAncestorOf(control))
            .Any(screen => CoversAll(screen) || screen.IsVisible && screen.Bounds.Contains(centre));

    /// <summary>
    /// Keeps a key from whatever is covered or gone; Tab then leads into the front screen. As a tap would, Escape presses the
    /// front screen's way back (<see cref="Button.IsCancel"/>) unless a part of it asks first, and Enter in a field of one line
    /// its <see cref="Button.IsDefault"/> button.
    /// </summary>
    internal void Guard(KeyEventArgs key)
    {
        if (key is { Key: Key.Escape } && key.RoutedEvent == KeyDownEvent && Front is { } shown
            && shown.GetSelfAndVisualDescendants().OfType<Screen>().Reverse().Any(screen => screen.TakesInput && screen.AskOnEscape()))
        {
            key.Handled = true;
            return;
        }
        var pressed = key.RoutedEvent != KeyDownEvent ? null
            : key.Key == Key.Escape ? FrontButton(button => button.IsCancel)
            : key is { Key: Key.Enter, Source: TextBox { AcceptsReturn: false } field } && Front?.IsVisualAncestorOf(field) == true
                ? FrontButton(button => button.IsDefault) : null;
        if (pressed is not null)
        {
            key.Handled = true;
            ((IInvokeProvider)ControlAutomationPeer.CreatePeerForElement(pressed)).Invoke();
            return;
        }
        if (key.Source is Control { IsEffectivelyVisible: true } focused && Front?.IsVisualAncestorOf(focused) == true) return;
        key.Handled = true;
        if (key.Key == Key.Tab && key.RoutedEvent == KeyDownEvent && Front is { } screen) FirstChoice(screen)?.Focus(NavigationMethod.Tab);
    }

    /// <summary>Whether the control lies in a screen that another covers; it gets the keyboard when that one has gone.</summary>
    internal bool KeepsFocusFor(InputElement control)
    {
        if (Children.OfType<Screen>().FirstOrDefault(screen => screen.IsVisualAncestorOf(control)) is not { } own || own == Front) return false;
        keptFocus[own] = control;
        return true;
    }

    /// <summary>Told when one of the scene's screens is shown or hidden.</summary>
    internal void FrontMayChange()
    {
        if (isFocusSettling) return;
        isFocusSettling = true;
        Dispatcher.UIThread.Post(SettleFocus, DispatcherPriority.Background);
    }

    /// <summary>Hides its screens, which ends their routines. The controls stay until the scene is taken away.</summary>
    internal void End()
    {
        lifetime.Cancel();
        foreach (var screen in Children.OfType<Screen>()) screen.SetOnStage(false);
    }

    /// <summary>
    /// What the keyboard starts on in a screen: the place the screen names, or else the first control of its content that Tab
    /// reaches. The frame's own controls, such as a back button or the sheet under a panel, come only when the content has none.
    /// </summary>
    static InputElement? FirstChoice(Screen screen)
    {
        if (screen.KeysStart is { Focusable: true, IsEffectivelyEnabled: true, IsEffectivelyVisible: true } start) return start;
        var stops = screen.GetVisualDescendants().OfType<InputElement>()
            .Where(input => input is { Focusable: true, IsTabStop: true, IsEffectivelyEnabled: true, IsEffectivelyVisible: true }).ToList();
        return stops.FirstOrDefault(input => input.TemplatedParent != screen) ?? stops.FirstOrDefault();
    }

    /// <summary>The last such button of the front screen that is drawn, which is the one in front.</summary>
    Button? FrontButton(Func<Button, bool> kind) => Front?.GetVisualDescendants().OfType<Button>()
        .LastOrDefault(button => button is { IsEffectivelyVisible: true, IsEffectivelyEnabled: true } && kind(button));

    /// <summary>
    /// Once the screens have changed: a screen that is uncovered gets the keyboard back where it was, or where it was asked for
    /// meanwhile, and one that has come in front takes it if the learner goes by the keys.
    /// </summary>
    void SettleFocus()
    {
        isFocusSettling = false;
        if (lifetime.IsCancellationRequested) return;
        var (was, now) = (front, Front);
        var isNew = now is not null && (was is null || opened.Contains(now) || was.IsShown && Children.IndexOf(now) > Children.IndexOf(was));
        front = now;
        opened.Clear();
        if (now == was) return;

        var focused = TopLevel.GetTopLevel(this)?.FocusManager?.GetFocusedElement() as Visual;
        if (was is { IsShown: true } && focused is IInputElement kept && was.IsVisualAncestorOf(focused)) keptFocus[was] = kept;
        if (now is null) return;
        var back = keptFocus.Remove(now, out var wanted) && wanted is InputElement { IsEffectivelyVisible: true, IsEffectivelyEnabled: true } again
            && now.IsVisualAncestorOf(again) ? again : null;
        if (focused is not null && now.IsVisualAncestorOf(focused)) return;

        if (back is not null) Stage.Current.FocusOn(back);
        else if (isNew && Stage.Current.IsKeyboardInUse && FirstChoice(now) is { } first) Stage.Current.FocusOn(first);
    }
}
