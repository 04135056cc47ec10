using Avalonia.Automation.Peers;

namespace Tenaday.Platform;

/// <summary>
/// A picture drawn with controls, such as a glimpse of a screen. A screen reader takes it for one picture, with nothing in it
/// to read.
/// </summary>
public sealed class Picture : Decorator
{
    protected override AutomationPeer OnCreateAutomationPeer() => new Peer(this);

    sealed class Peer(Picture picture) : ControlAutomationPeer(picture)
    {
        protected override AutomationControlType GetAutomationControlTypeCore() => AutomationControlType.Image;

        protected override IReadOnlyList<AutomationPeer>? GetChildrenCore() => null;
    }
}
