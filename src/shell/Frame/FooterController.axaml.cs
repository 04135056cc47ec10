/*
 * Builds the tab buttons once, in the constructor, and keeps each under its destination for later
 * lookup. A tap just raises TabChosen and leaves the look alone: MainFrame answers it by showing
 * the screen and then calls Highlight, so the raised tab follows the screen even when something
 * else chose it. Not all destinations have a tab, and both Highlight and TabOf accept those that
 * do not.
 */
using Avalonia.Automation;
using Avalonia.Layout;

namespace Tenaday.Shell;

/// <summary>The tab bar. The tab of the screen in view is raised and shows its title.</summary>
public partial class FooterController : UserControl
{
    readonly Dictionary<Destination, ActionButton> buttons = [];

    public FooterController()
    {
        InitializeComponent();
        AddTab(Destination.Home, "homeSceneBtn", Icons.HomeVariant, "MENU_HOME");
        AddTab(Destination.Exercises, "exercisesSceneBtn", Icons.School, "MENU_EXERCISES");
        AddTab(Destination.Dictionaries, "dictionariesSceneBtn", Icons.BookOpenPageVariant, "MENU_DICTIONARIES");
        AddTab(Destination.Progress, "progressSceneBtn", Icons.ChartBox, "MENU_PROGRESS");
        AddTab(Destination.Shop, "shopSceneBtn", Icons.Storefront, "MENU_SHOP");
    }

    public event Action<Destination>? TabChosen;

    public void Highlight(Destination current)
    {
        // With Settings, for example, no button matches, so the tab raised before is lowered and
        // none takes its place.
        foreach (var (destination, button) in buttons) button.Classes.Set("active", destination == current);
    }

    public ActionButton? TabOf(Destination destination) => buttons.GetValueOrDefault(destination);

    void AddTab(Destination destination, string name, Icons icon, string titleKey)
    {
        var title = new Caption { Classes = { "strong", "centered" }, FontSize = 30, MaxLines = 1 };
        var button = new ActionButton
        {
            Name = name,
            Classes = { "quiet", "tab" },
            Content = new StackPanel
            {
                VerticalAlignment = VerticalAlignment.Center,
                Children = { new Glyph { Kind = icon, Size = 80 }, title },
            },
        };
        // Bound rather than read once: the observable gives a new value when the resource under
        // the key changes, so the title follows without a rebuild.
        title.Bind(Caption.TextProperty, this.GetResourceObservable(titleKey));
        button.Bind(AutomationProperties.NameProperty, this.GetResourceObservable(titleKey));
        button.OnTap(() => TabChosen?.Invoke(destination));
        tabs.Children.Add(buttons[destination] = button);
    }
}
