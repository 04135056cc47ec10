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
}
