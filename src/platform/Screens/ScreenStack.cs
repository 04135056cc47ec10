using Avalonia.Automation.Peers;

namespace Tenaday.Platform;

/// <summary>Screens on top of each other. Screens that come and go while their host is shown are added through one of these.</summary>
public class ScreenStack : Panel
{
    /// <summary>Puts the screen in front of its siblings; a visible one is shown.</summary>
    public void Add(Screen screen)
    {
        if (screen.Parent == this)
        {
            screen.BringToFront();
            return;
        }
        Children.Add(screen);
        screen.SetOnStage(TopLevel.GetTopLevel(this) is not null || Screen.Of(this) is { IsShown: true });
    }

    /// <summary>Closes every screen, then adds this one.</summary>
    public void Replace(Screen screen)
    {
        Children.Clear();
        Add(screen);
    }

    public void CloseAllBut(Screen kept) => Children.RemoveAll([.. Children.Where(screen => screen != kept)]);

    public T? Find<T>() where T : Screen => Children.OfType<T>().LastOrDefault();

    /// <summary>Whether a screen lies over the whole stack, as a page or a popup does: nothing behind it is tapped or read out.</summary>
    protected static bool CoversAll(Control screen) => screen.IsVisible && screen.Margin == default;

    protected override AutomationPeer OnCreateAutomationPeer() => new Peer(this);

    /// <summary>A screen reader hears the screens from the front one that covers the stack on, and nothing behind it.</summary>
    sealed class Peer(ScreenStack stack) : NoneAutomationPeer(stack)
    {
        protected override IReadOnlyList<AutomationPeer>? GetChildrenCore()
        {
            var shown = base.GetChildrenCore() ?? [];
            var front = shown.LastOrDefault(peer => CoversAll(((ControlAutomationPeer)peer).Owner));
            return front is null ? shown : [.. shown.SkipWhile(peer => peer != front)];
        }
    }
}
