using Avalonia.Markup.Xaml;
using Avalonia.Media;
using Avalonia.Styling;

namespace Tenaday.Core;

/// <summary>The styles, palettes and art that all screens share.</summary>
public sealed class Look : Styles
{
    public Look() => AvaloniaXamlLoader.Load(this);

    /// <summary>Repaints the whole app by night or by day, as the option says.</summary>
    public static void SwitchDesign() =>
        Application.Current!.RequestedThemeVariant = Player.IsOptionEnabled(Options.NightMode) ? ThemeVariant.Dark : ThemeVariant.Light;

    /// <summary>One of the pictures of Art.axaml.</summary>
    public static IImage Art(string name) => (IImage)Application.Current!.FindResource(name)!;
}
