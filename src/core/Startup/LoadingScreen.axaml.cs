using Avalonia.Animation.Easings;

namespace Tenaday.Core;

/// <summary>The look of the splash, the registration and the day's loading: the logo, a line of text and a turning loader.</summary>
public partial class LoadingScreen : Screen
{
    static readonly Timing turn = new(1.1, new LinearEasing());

    protected LoadingScreen(string text)
    {
        InitializeComponent();
        line2.Text = text;
    }

    protected override void OnShown() => Run(Turn());

    async Task Turn()
    {
        while (true)
        {
            loader.SetAngle(0);
            await loader.Rotate(-360, turn);
        }
    }
}
