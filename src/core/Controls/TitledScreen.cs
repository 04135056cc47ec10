using Avalonia.Controls.Primitives;
using Avalonia.Media;

namespace Tenaday.Core;

/// <summary>A screen whose frame (see Frames.axaml) sets a picture, a title and a description around its content.</summary>
public abstract class TitledScreen : Screen
{
    public static readonly StyledProperty<IImage?> ArtProperty = AvaloniaProperty.Register<TitledScreen, IImage?>(nameof(Art));
    public static readonly StyledProperty<Icons?> IconProperty = AvaloniaProperty.Register<TitledScreen, Icons?>(nameof(Icon));
    public static readonly StyledProperty<string?> TitleProperty = AvaloniaProperty.Register<TitledScreen, string?>(nameof(Title));
    public static readonly StyledProperty<string?> DescriptionProperty =
        AvaloniaProperty.Register<TitledScreen, string?>(nameof(Description));
    public static readonly StyledProperty<Control?> CornerProperty = AvaloniaProperty.Register<TitledScreen, Control?>(nameof(Corner));

    INameScope? frame;

    public IImage? Art { get => GetValue(ArtProperty); set => SetValue(ArtProperty, value); }
    public Icons? Icon { get => GetValue(IconProperty); set => SetValue(IconProperty, value); }
    public string? Title { get => GetValue(TitleProperty); set => SetValue(TitleProperty, value); }
    public string? Description { get => GetValue(DescriptionProperty); set => SetValue(DescriptionProperty, value); }

    /// <summary>A counter or a button in the frame's top corner.</summary>
    public Control? Corner { get => GetValue(CornerProperty); set => SetValue(CornerProperty, value); }

    /// <summary>A named control of the frame, from the moment the screen is shown.</summary>
    protected T FramePart<T>(string name) where T : class => frame!.Get<T>(name);

    protected override void OnApplyTemplate(TemplateAppliedEventArgs e)
    {
        base.OnApplyTemplate(e);
        frame = e.NameScope;
    }
}
