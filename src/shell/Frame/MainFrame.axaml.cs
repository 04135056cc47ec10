using Avalonia.LogicalTree;
using Avalonia.VisualTree;

namespace Tenaday.Shell;

/// <summary>The main screens of the game scene.</summary>
public enum Destination { Home, Exercises, Dictionaries, Progress, Shop, Leaderboard, Settings, Premiumboard }

/// <summary>Holds one main screen at a time, between the profile header and the footer.</summary>
public partial class MainFrame : Screen
{
    readonly Func<Destination, Screen> create;

    /// <param name="create">Makes a main screen. Each visit gets a new one, so it always shows fresh data from its top.</param>
    public MainFrame(Func<Destination, Screen> create)
    {
        InitializeComponent();
        this.create = create;
        footer.TabChosen += GoTo;
    }

    public ProfileHeaderController Header => header;

    /// <summary>Shows a main screen, in place of the current one and of every page above it.</summary>
    public void GoTo(Destination destination) => GoTo(destination, create(destination));

    /// <inheritdoc cref="GoTo(Destination)"/>
    public void GoTo(Destination destination, Screen screen)
    {
        Stage.Current.Scene.CloseAllBut(this);
        Open();
        header.Refresh();
        footer.IsVisible = destination != Destination.Home;
        footer.Highlight(destination);
        body.Replace(screen);
        Utility.EnableSlowNavigation(body);
        TakeKeys(screen);
    }

    /// <summary>
    /// Keys that were on a control which has gone, such as a tile of home, go on to the new screen's main action, or else to its
    /// first button. Only a button in view will do: the screen opens at its top.
    /// </summary>
    void TakeKeys(Screen screen)
    {
        var focused = TopLevel.GetTopLevel(this)?.FocusManager?.GetFocusedElement() as Visual;
        if (!Stage.Current.IsKeyboardInUse || focused is { IsEffectivelyVisible: true } && this.IsVisualAncestorOf(focused)) return;
        Stage.Current.UpdateLayout();
        var buttons = screen.GetLogicalDescendants().OfType<ActionButton>()
            .Where(button => button is { IsEffectivelyVisible: true, IsEffectivelyEnabled: true, IsTabStop: true }
                && button.TranslatePoint(new Point(0, button.Bounds.Height), screen) is { Y: var bottom } && bottom <= screen.Bounds.Height).ToList();
        if ((buttons.Find(button => button.Classes.Contains("primary")) ?? buttons.FirstOrDefault()) is { } main) Stage.Current.FocusOn(main);
    }
}
