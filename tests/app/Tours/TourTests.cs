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
        foreach (var fault in Heard(ControlAutomationPeer.CreatePeerForElement(app.Window), within: null)) yield return fault;
    }

    static readonly HashSet<string> controlTypes = [.. AppDomain.CurrentDomain.GetAssemblies()
        .Where(assembly => assembly.GetName().Name!.Split('.')[0] is "Avalonia" or "Tenaday")
        .SelectMany(assembly => assembly.GetTypes()).Where(type => type.IsAssignableTo(typeof(Visual))).Select(type => type.Name)];

    /// <summary>
    /// What a screen reader reads under a node: a name, or else a class name. Only a control that a learner uses or reads has
    /// a name, and a button is read by its name alone.
    /// </summary>
    static IEnumerable<string> Heard(AutomationPeer node, string? within)
    {
        foreach (var peer in node.GetChildren())
        {
            var owner = ((ControlAutomationPeer)peer).Owner;
            var heard = string.IsNullOrWhiteSpace(peer.GetName()) ? peer.GetClassName() : peer.GetName();
            var type = owner.GetType().Name;
            if (heard == type || controlTypes.Contains(heard)) yield return $"a screen reader reads the class name {heard} of {type}";
            else if (heard != "" && within is not null) yield return $"the button '{within}' has its part {type} '{heard}' read out";
            else if (heard != "" && peer.GetAutomationControlType() is AutomationControlType.Custom or AutomationControlType.Group
                     or AutomationControlType.Pane or AutomationControlType.None)
            {
                yield return $"the container {type} {owner.Name} is read out as '{heard}'";
            }
            var isButton = peer.GetAutomationControlType() == AutomationControlType.Button;
            foreach (var fault in Heard(peer, within ?? (isButton ? heard : null))) yield return fault;
        }
    }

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
