using Tenaday.Study;

namespace Tenaday.Shell;

/// <summary>The figures of the progress screen.</summary>
public static class Progress
{
    const int ScaleUnit = 100, EmptyScaleTop = 300, ScaleSteps = 4;

    /// <summary>Right answers a day since the first launch. A day that has begun counts as a whole one.</summary>
    public static double StudySpeed()
    {
        var days = (Words.Now() - Player.GetGameFirstLaunchDate())?.TotalDays ?? 0;
        return Player.profile.totalRepeats / Math.Max(1, Math.Ceiling(days));
    }

    /// <summary>The scale ends at the whole hundred that holds the largest row.</summary>
    public static ChartData Chart(IEnumerable<int> repeats)
    {
        double[] values = [.. repeats];
        var top = (int)Math.Ceiling(values.Max() / ScaleUnit) * ScaleUnit;
        return new ChartData(values, top > 0 ? top : EmptyScaleTop, ScaleSteps, "0");
    }
}
