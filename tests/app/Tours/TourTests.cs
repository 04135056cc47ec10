using System.Text.RegularExpressions;
using Avalonia.Automation.Peers;
using Avalonia.Styling;

namespace Tenaday.Tests;

/// <summary>A walk through the screens of one feature, by control names, so that it works in any language.</summary>
interface ITour
{
    /// <param name="stop">Called with the app and a name wherever there is something to look at.</param>
    void Walk(string language, Action<TestApp, string> stop);
}

/// <summary>
/// Takes every tour in every language. TOUR_LANGUAGES ("en,ar") narrows the languages and TOUR_ONLY the tours; TOUR_PICTURES
/// names a folder that gets a picture of each stop, by day and by night.
/// </summary>
public partial class TourTests
{
    public static TheoryData<string> Codes() =>
        [.. Environment.GetEnvironmentVariable("TOUR_LANGUAGES")?.Split(',') ?? Languages.list.Select(language => language.code)];

    [AvaloniaTheory, MemberData(nameof(Codes))]
    public void EveryScreenReadsWell(string language)
    {
        var faults = new List<string>();
        var tours = typeof(ITour).Assembly.GetTypes().Where(type => type.IsClass && type.IsAssignableTo(typeof(ITour))
            && type.Name.Contains(Environment.GetEnvironmentVariable("TOUR_ONLY") ?? ""));
        foreach (var tour in tours.Select(Activator.CreateInstance).Cast<ITour>())
        {
            tour.Walk(language, (app, stop) =>
            {
                faults.AddRange(Faults(app).Select(fault => $"{stop}: {fault}"));
                if (Environment.GetEnvironmentVariable("TOUR_PICTURES") is { } folder) Photograph(app, Path.Combine(folder, language), stop);
            });
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    }

    static IEnumerable<string> Faults(TestApp app)
    {
        foreach (var caption in app.All<Caption>())
        {
            if (RawKeyOrParameter().IsMatch(caption.PlainText)) yield return $"raw text '{caption.PlainText}'";
            if (caption.IsCutShort) yield return $"cut short: '{caption.PlainText}'";
            if (caption.HasMissingGlyphs) yield return $"missing glyphs: '{caption.PlainText}'";
        }
        foreach (var button in app.All<Button>().Where(button => string.IsNullOrWhiteSpace(TestApp.Label(button))))
        {
            yield return $"the button {button.Name} has no accessible name";
        }
        foreach (var peer in Peers(ControlAutomationPeer.CreatePeerForElement(Stage.Current)))
        {
            // A screen reader reads what has no name by its class name; only a part that is no control at all it passes over.
            var (name, type) = (peer.GetName(), ((ControlAutomationPeer)peer).Owner.GetType().Name);
            var isReadByClass = name == "" && peer.GetClassName() != "" && peer.GetAutomationControlType() != AutomationControlType.None;
            if (isReadByClass || name != "" && (name == peer.GetClassName() || name == type)) yield return $"a screen reader reads the class name {type}";
        }
    }

    static IEnumerable<AutomationPeer> Peers(AutomationPeer peer) => peer.GetChildren().SelectMany(child => (AutomationPeer[])[child, .. Peers(child)]);

    static void Photograph(TestApp app, string folder, string stop)
    {
        Directory.CreateDirectory(folder);
        foreach (var (look, name) in new[] { (ThemeVariant.Dark, "night"), (ThemeVariant.Light, "day") })
        {
            Application.Current!.RequestedThemeVariant = look;
            app.SavePicture(Path.Combine(folder, $"{stop}-{name}.png"));
        }
        Look.SwitchDesign();
    }

    [GeneratedRegex(@"[A-Z]{2,}_[A-Z]|\{\w+\}|</?(b|i|color)\b")]
    private static partial Regex RawKeyOrParameter();
}
