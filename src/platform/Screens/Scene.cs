using Avalonia.Input;
using Avalonia.VisualTree;

namespace Tenaday.Platform;

/// <summary>
/// The screens of one stretch of the app, back to front. The front one alone takes the keyboard, and it covers the others
/// from the pointer.
/// </summary>
public sealed class Scene : ScreenStack
{
    readonly CancellationTokenSource lifetime = new();

    internal Scene(string name)
    {
        Name = name;
        Children.CollectionChanged += (_, _) =>
        {
            foreach (var screen in Children) KeyboardNavigation.SetTabNavigation(screen, KeyboardNavigationMode.Cycle);
        };
    }

    /// <summary>Cancelled when another scene is loaded.</summary>
    public CancellationToken Lifetime => lifetime.Token;

    public Screen? Front => Children.OfType<Screen>().LastOrDefault(screen => screen.IsShown);

    /// <summary>Whether a screen in front lies over the control. A screen reader can press what a pointer cannot reach.</summary>
    public bool Covers(Control control) =>
        control.TranslatePoint(new Rect(control.Bounds.Size).Center, this) is { } centre
        && Children.Reverse().TakeWhile(screen => !screen.IsVisualAncestorOf(control))
            .Any(screen => screen.IsVisible && (screen.Margin == default || screen.Bounds.Contains(centre)));

    /// <summary>Keeps a key from whatever is covered or gone; Tab then leads into the front screen.</summary>
    internal void Guard(KeyEventArgs key)
    {
        if (key.Source is Control { IsEffectivelyVisible: true } focused && Front?.IsVisualAncestorOf(focused) == true) return;
        key.Handled = true;
        if (key.Key == Key.Tab && key.RoutedEvent == KeyDownEvent) FocusFront();
    }

    internal void End()
    {
        Children.Clear();
        lifetime.Cancel();
    }

    void FocusFront() => Front?.GetVisualDescendants().OfType<InputElement>()
        .FirstOrDefault(input => input is { Focusable: true, IsTabStop: true, IsEffectivelyEnabled: true, IsEffectivelyVisible: true })
        ?.Focus(NavigationMethod.Tab);
}
