using Avalonia.Media;

namespace Tenaday.Study;

/// <summary>The picture of one of the timed test's five awards, in colour or as a grey shape.</summary>
public partial class Award : UserControl
{
    public const int Count = 5;

    public Award() => InitializeComponent();

    /// <summary>From 1.</summary>
    public int Number
    {
        get;
        set
        {
            field = value;
            var art = (DrawingImage)this.FindResource($"award{value}")!;
            picture.Source = art;
            shape.OpacityMask = new DrawingBrush(art.Drawing!);
        }
    }

    public bool IsGrey { init => (shape.IsVisible, picture.IsVisible) = (value, !value); }

    public static string TitleOf(int number) => Texts.Get($"TIMED_AWARD{number}");
}
