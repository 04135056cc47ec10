namespace Tenaday.Shell;

/// <summary>One page of the intro: a picture of what the app does, a title and a line of text.</summary>
public partial class IntroPage : UserControl
{
    /// <param name="number">From 1.</param>
    public IntroPage(int number)
    {
        InitializeComponent();
        Name = $"bg{number}";
        screenshot.Child = (Control)this.FindResource($"screenshot{number}")!;
        (title.Text, desc.Text) = (TitleOf(number), Texts.Get($"INTRO_DESC{number}"));
    }

    public static string TitleOf(int number) => Texts.Get($"INTRO_TITLE{number}");
}
