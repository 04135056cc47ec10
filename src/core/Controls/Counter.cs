/*
 * Holds only the picture and the text, and leaves their drawing to the control template. An
 * `ActionButton` with a counter as its content watches `TextProperty` to announce its new name to
 * screen readers.
 */
using Avalonia.Controls.Primitives;
using Avalonia.Media;

namespace Tenaday.Core;

/// <summary>A small picture with a number beside it: hearts, crystals, crowns, points.</summary>
public sealed class Counter : TemplatedControl
{
    public static readonly StyledProperty<IImage?> ArtProperty = AvaloniaProperty.Register<Counter, IImage?>(nameof(Art));
    public static readonly StyledProperty<string?> TextProperty = AvaloniaProperty.Register<Counter, string?>(nameof(Text));

    public IImage? Art { get => GetValue(ArtProperty); set => SetValue(ArtProperty, value); }
    public string? Text { get => GetValue(TextProperty); set => SetValue(TextProperty, value); }
}
