namespace Tenaday.Core;

/// <summary>A page that fades in over the screen that opened it, with a top bar that leads back.</summary>
public class Subpage : TitledScreen
{
    protected override Type StyleKeyOverride => typeof(Subpage);

    /// <summary>What the return button does.</summary>
    protected virtual void GoBack() => Close();

    protected override void OnShown()
    {
        FramePart<ActionButton>("btnReturn").OnTap(GoBack);
        Utility.EnableSlowNavigation(this);
    }
}
