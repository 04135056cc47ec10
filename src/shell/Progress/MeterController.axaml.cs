using Avalonia.Animation.Easings;
using Avalonia.Media;

namespace Tenaday.Shell;

/// <summary>The dial of the study speed, whose needle swings up from 0 as it is shown.</summary>
public partial class MeterController : Screen
{
    /// <summary>Degrees anticlockwise from upright at a speed of 0; the top speed lies as far the other way.</summary>
    const double RestAngle = 140;

    const int TopSpeed = 600, NumberStep = 100, NumberRadius = 186;

    static readonly Timing swing = new(0.8, new BounceEaseOut());

    public MeterController()
    {
        InitializeComponent();
        for (var speed = 0; speed <= TopSpeed; speed += NumberStep) wordMeter.Children.Add(CreateNumber(speed));
    }

    protected override void OnShown()
    {
        meterArrow.SetAngle(RestAngle);
        meterArrow.Rotate(AngleOf(Progress.StudySpeed()), swing);
    }

    static double AngleOf(double speed) => RestAngle * (1 - 2 * Math.Min(speed / TopSpeed, 1));

    static Caption CreateNumber(int speed)
    {
        var (sine, cosine) = Math.SinCos(double.DegreesToRadians(AngleOf(speed)));
        return new Caption
        {
            Classes = { "muted", "centered" },
            FontSize = 28,
            Text = $"{speed}",
            RenderTransform = new TranslateTransform(-sine * NumberRadius, -cosine * NumberRadius),
        };
    }
}
