/*
 * Draws a chart out of three panels: the scale with its lines, the bars, and the names under them.
 * Show draws the days and ties each switch to its data; DrawChartBy then empties and refills all
 * three panels at each choice. Bars and names are matched only by position, so the values must
 * follow the order of the window's labels. BarHeight has to be set before Show, as the heights are
 * worked out while drawing.
 */
using Avalonia.Layout;

namespace Tenaday.Study;

/// <summary>A bar for each of the last 7 days or, at the tap of a switch, the last 12 months.</summary>
public partial class BarChart : UserControl
{
    /// <summary>
    /// The top level reaches half of LevelHeight, 20, above a full bar, so Headroom must not be
    /// less than that.
    /// </summary>
    const double Headroom = 56, LevelHeight = 40;

    public BarChart() => InitializeComponent();

    /// <summary>The height of a full bar.</summary>
    public double BarHeight { get; set; }

    /// <summary>Draws the days, and lets the switch choose between them and the months.</summary>
    public void Show(ChartData daily, ChartData monthly)
    {
        dailyBtn.OnTap(() => DrawChartBy(StatsWindow.Days, daily));
        monthlyBtn.OnTap(() => DrawChartBy(StatsWindow.Months, monthly));
        DrawChartBy(StatsWindow.Days, daily);
    }

    static void Refill(Panel panel, IEnumerable<Control> children)
    {
        panel.Children.Clear();
        panel.Children.AddRange(children);
    }

    static Caption CreateLabel(string name) => new() { Name = "unitName", Classes = { "figure", "muted" }, Text = name };

    void DrawChartBy(StatsWindow window, ChartData data)
    {
        dailyBtn.Classes.Set("selected", window == StatsWindow.Days);
        monthlyBtn.Classes.Set("selected", window == StatsWindow.Months);
        scale.Height = BarHeight + Headroom;
        // One level more than there are steps, because 0 has its own: 4 steps give 5 lines.
        Refill(scale, Enumerable.Range(0, data.Steps + 1).Select(step => CreateLevel(data, step)));
        Refill(chartBaseLevel, data.Values.Select(value => CreateBar(data, value)));
        Refill(unitNames, window.Labels.Select(CreateLabel));
    }

    /// <summary>
    /// The margin puts the middle of the level at its height. With a BarHeight of 400, step 2 of 4
    /// gets 200 - 20 = 180 and spans 180 to 220. The label uses whole-number division, so Top
    /// should be a multiple of Steps: 300 in 4 steps reads 0, 75, 150, 225, 300.
    /// </summary>
    DockPanel CreateLevel(ChartData data, int step) => new()
    {
        Height = LevelHeight,
        Margin = new Thickness(0, 0, 0, BarHeight * step / data.Steps - LevelHeight / 2),
        VerticalAlignment = VerticalAlignment.Bottom,
        HorizontalSpacing = 8,
        Children =
        {
            new Caption { Name = "chartLevel", Classes = { "muted", "ltr" }, Text = $"{data.Top / data.Steps * step}" },
            new Border { Classes = { "rule" }, Opacity = step == 0 ? 1 : 0.4 },
        },
    };

    /// <summary>
    /// The caption tells the true value while FillOf limits the bar, so a 0 still stands on 3% of
    /// BarHeight.
    /// </summary>
    StackPanel CreateBar(ChartData data, double value) => new()
    {
        VerticalAlignment = VerticalAlignment.Bottom,
        Children =
        {
            new Caption { Name = "repeatsTxt", Classes = { "figure", "strong", "ltr" }, Text = data.TextOf(value) },
            new Border { Name = "line", Classes = { "bar" }, Height = BarHeight * data.FillOf(value) },
        },
    };
}
