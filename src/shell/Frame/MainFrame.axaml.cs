using Avalonia.Input;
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
        TakeKeys(screen, destination);
    }

    /// <summary>
    /// Keys that were on a control which has gone, such as a tile of home, go on to the new screen's main action, or else to its
    /// first button, or else to the first part of it that takes the keys. Only a part in view will do: the screen opens at its
    /// top. A screen whose content is still to come starts on its tab.
    /// </summary>
    void TakeKeys(Screen screen, Destination destination)
    {
        if (!Stage.Current.IsKeyboardInUse || HasKeys) return;
        Stage.Current.UpdateLayout();
        var inView = screen.GetLogicalDescendants().OfType<InputElement>()
            .Where(input => input is { Focusable: true, IsEffectivelyVisible: true, IsEffectivelyEnabled: true, IsTabStop: true }
                && input.TranslatePoint(new Point(0, input.Bounds.Height), screen) is { Y: var bottom } && bottom <= screen.Bounds.Height).ToList();
        var buttons = inView.OfType<ActionButton>().ToList();
        if ((buttons.Find(button => button.Classes.Contains("primary")) ?? buttons.FirstOrDefault() ?? inView.FirstOrDefault()
            ?? footer.TabOf(destination)) is { } main) Stage.Current.FocusOn(main);
    }

    /// <summary>Gives the keys to a part of the main screen that has come late, unless they are on something already.</summary>
    public void OfferKeys(InputElement control)
    {
        if (Stage.Current.IsKeyboardInUse && !HasKeys) Stage.Current.FocusOn(control);
    }

    bool HasKeys => TopLevel.GetTopLevel(this)?.FocusManager?.GetFocusedElement() is Visual { IsEffectivelyVisible: true } focused
        && this.IsVisualAncestorOf(focused);
}
