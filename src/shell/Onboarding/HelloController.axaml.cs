/*
 * Keeps one current page, held in page with its number, from 1, in currentBgId. Swipes and arrow
 * keys go through Leaf, which works out the neighbour in the ring, while dots name their page
 * directly; both end in TurnTo, which swaps the pages. The start button leaves for the game, or
 * for the choice of language on a first launch.
 */
using Avalonia.Automation;
using Avalonia.Input;
using Avalonia.Media;

namespace Tenaday.Shell;

/// <summary>The intro: four pages in a ring, leafed through by a swipe, by their dots or by the arrow keys.</summary>
public partial class HelloController : Screen
{
    const int PageCount = 4;

    int currentBgId = 1;
    IntroPage page = new(1);

    public HelloController()
    {
        InitializeComponent();
        pages.Children.Add(page);
        dots.Children.AddRange(Enumerable.Range(1, PageCount).Select(CreateDot));
        DrawDots();
        new Swipe(pages).Swiped += Leaf;
        btn_start.OnTap(Begin);
    }

    protected override void OnShown()
    {
        Log.Breadcrumb("libc 1");
        UpdateLayout();
        btn_start.Focus();
    }

    protected override void OnKeyDown(KeyEventArgs e)
    {
        if (e.Key is not (Key.Left or Key.Right)) return;
        // Forward follows the reading direction: the right arrow in a left-to-right layout, the
        // left arrow in a right-to-left one.
        Leaf(isForward: e.Key == (FlowDirection == FlowDirection.LeftToRight ? Key.Right : Key.Left));
        e.Handled = true;
    }

    ActionButton CreateDot(int number)
    {
        var dot = new ActionButton { Name = $"dot{number}", Classes = { "quiet", "dot" }, Content = new Border() };
        AutomationProperties.SetName(dot, IntroPage.TitleOf(number));
        dot.OnTap(() => TurnTo(number, isForward: number > currentBgId));
        return dot;
    }

    void DrawDots()
    {
        foreach (var (index, dot) in dots.Children.Index()) dot.Classes.Set("active", index + 1 == currentBgId);
    }

    /// <summary>
    /// Counts from 0 for the remainder, then back from 1. Forward from 4: (3 + 1) % 4 + 1 = 1. Back
    /// from 1: (0 + 3) % 4 + 1 = 4; adding 3 instead of taking 1 keeps the remainder from going
    /// negative.
    /// </summary>
    void Leaf(bool isForward) => Run(TurnTo((currentBgId - 1 + (isForward ? 1 : PageCount - 1)) % PageCount + 1, isForward));

    async Task TurnTo(int number, bool isForward)
    {
        if (number == currentBgId) return;
        // The state changes before the first await, so a turn made during the slide starts from
        // the new page, and each call removes just the page it saw leaving.
        var (leaving, side) = (page, isForward ? Motion.OffStage : -Motion.OffStage);
        (currentBgId, page) = (number, new IntroPage(number));
        DrawDots();
        pages.Children.Add(page);
        page.SetX(side);
        // Not awaited, so that both pages slide together.
        Run(page.MoveX(0, Motion.Card));
        await leaving.MoveX(-side, Motion.Card);
        pages.Children.Remove(leaving);
    }

    void Begin()
    {
        if (Player.HasLaunchedBefore)
        {
            Stage.Current.Load(Scenes.Game);
            return;
        }
        Close();
        new SelectLanguageController().Open();
    }
}
