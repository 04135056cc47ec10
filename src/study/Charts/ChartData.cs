using System.Globalization;

namespace Tenaday.Study;

/// <summary>What a bar chart shows: a value for each row, oldest first, on a scale from 0 to a top in equal steps.</summary>
public sealed record ChartData(IReadOnlyList<double> Values, int Top, int Steps, string Format)
{
    /// <summary>An empty row still shows a sliver.</summary>
    const double LeastFill = 0.03;

    public double FillOf(double value) => Math.Clamp(value / Top, LeastFill, 1);

    public string TextOf(double value) => value.ToString(Format, CultureInfo.InvariantCulture);
}
