using Avalonia.Automation;
using Avalonia.Automation.Peers;
using Avalonia.LogicalTree;
using Avalonia.Media;

namespace Tenaday.Core;

/// <summary>
/// The app's button: an icon or a picture, a text with a detail under it, and any content. It clicks when tapped, works only
/// while its screen takes input, and is named for screen readers by what it reads.
/// </summary>
public class ActionButton : Button
{
    public static readonly StyledProperty<string?> TextProperty = AvaloniaProperty.Register<ActionButton, string?>(nameof(Text));
    public static readonly StyledProperty<string?> DetailProperty = AvaloniaProperty.Register<ActionButton, string?>(nameof(Detail));
    public static readonly StyledProperty<Icons?> IconProperty = AvaloniaProperty.Register<ActionButton, Icons?>(nameof(Icon));
    public static readonly StyledProperty<IImage?> ArtProperty = AvaloniaProperty.Register<ActionButton, IImage?>(nameof(Art));
    public static readonly StyledProperty<IBrush?> EdgeProperty = AvaloniaProperty.Register<ActionButton, IBrush?>(nameof(Edge));

    Action? tap;

    public ActionButton() => PseudoClasses.Add(":bare");

    public string? Text { get => GetValue(TextProperty); set => SetValue(TextProperty, value); }
    public string? Detail { get => GetValue(DetailProperty); set => SetValue(DetailProperty, value); }
    public Icons? Icon { get => GetValue(IconProperty); set => SetValue(IconProperty, value); }
    public IImage? Art { get => GetValue(ArtProperty); set => SetValue(ArtProperty, value); }

    /// <summary>The colour of the lip that makes the button look raised.</summary>
    public IBrush? Edge { get => GetValue(EdgeProperty); set => SetValue(EdgeProperty, value); }

    /// <summary>Leaves out the click, for a button that has a sound of its own.</summary>
    public bool IsSilent { get; set; }

    protected override Type StyleKeyOverride => typeof(ActionButton);

    /// <summary>Sets what a tap does, in place of what it did before.</summary>
    public void OnTap(Action action) => tap = action;

    /// <inheritdoc cref="OnTap(Action)"/>
    public void OnTap(Func<Task> routine) => tap = () => Routine.Run(routine());

    protected override void OnClick()
    {
        if (!IsEffectivelyEnabled || Screen.Of(this) is not { TakesInput: true } || Stage.Current.Scene.Covers(this)) return;
        if (!IsSilent) DontDestroy.audioController.PlayBtnClickAudio();
        tap?.Invoke();
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == TextProperty) PseudoClasses.Set(":bare", Text is null);
        if (change.Property == ContentProperty)
        {
            if (change.OldValue is Counter old) old.PropertyChanged -= CountChanged;
            if (change.NewValue is Counter count) count.PropertyChanged += CountChanged;
        }
        if (change.Property == TextProperty || change.Property == AutomationProperties.NameProperty) Renamed();
    }

    protected override AutomationPeer OnCreateAutomationPeer() => new Peer(this);

    void CountChanged(object? sender, AvaloniaPropertyChangedEventArgs change)
    {
        if (change.Property == Counter.TextProperty) Renamed();
    }

    void Renamed() => (ControlAutomationPeer.FromElement(this) as Peer)?.Renamed();

    /// <summary>
    /// Read by its name, or else its text or the texts it shows, and then by the count it shows, as in "Hearts, 5". What else it
    /// shows is its description. Its parts are not read on their own.
    /// </summary>
    protected class Peer(ActionButton button) : ButtonAutomationPeer(button)
    {
        /// <summary>Tells a screen reader the new name, once the button's name or count has changed.</summary>
        public void Renamed() => RaisePropertyChangedEvent(AutomationElementIdentifiers.NameProperty, null, GetName());

        protected override string? GetNameCore()
        {
            var label = AutomationProperties.GetName(button) ?? button.Text ?? string.Join(", ", Captions());
            return button.Content is Counter { Text: { } count } ? $"{label}, {count}" : label;
        }

        protected override string? GetHelpTextCore()
        {
            var name = GetName();
            var rest = string.Join(", ",
                ((string?[])[button.Text, .. Captions()]).Where(text => !string.IsNullOrWhiteSpace(text) && !name.Contains(text!)));
            return AutomationProperties.GetHelpText(button) ?? (rest == "" ? null : rest);
        }

        protected override IReadOnlyList<AutomationPeer>? GetChildrenCore() => null;

        IEnumerable<string> Captions() =>
            button.GetLogicalDescendants().OfType<Caption>().Where(caption => caption.IsVisible).Select(caption => caption.PlainText);
    }
}
