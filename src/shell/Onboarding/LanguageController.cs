/*
 * Builds the row for one language and holds its mark; what a tap does is added by the list that
 * creates it. That list also sets IsMarked on its rows and searches by it for the chosen one.
 */
using Avalonia.Automation;
using Avalonia.Layout;

namespace Tenaday.Shell;

/// <summary>One language: its flag, its own name in its own script, and its English name.</summary>
public sealed class LanguageController : ActionButton
{
    public LanguageController(Language language)
    {
        Language = language;
        Classes.AddRange(["row", "language"]);
        AutomationProperties.SetName(this, language.nativeVersion);
        // Set on the row, from which the captions inside inherit it.
        FontFamily = Scripts.FontOf(language.code);

        var flag = new Flag { Name = "flag" };
        flag.ShowLanguage(language.code);
        var tick = new Glyph { Kind = Icons.CheckCircle, Classes = { "accent" }, [DockPanel.DockProperty] = Dock.Right };
        var names = new StackPanel
        {
            VerticalAlignment = VerticalAlignment.Center,
            Children =
            {
                new Caption { Name = "nativeVersion", Classes = { "strong" }, MaxLines = 1, Text = language.nativeVersion },
                new Caption { Name = "enVersion", Classes = { "small", "muted" }, MaxLines = 1, Text = language.enVersion },
            },
        };
        // Order matters: the flag docks left by default, the tick right, and the last child fills
        // what remains.
        Content = new DockPanel { HorizontalSpacing = 32, Children = { flag, tick, names } };
    }

    public Language Language { get; }

    /// <summary>
    /// The style class is itself the state, so look and value cannot differ.
    /// </summary>
    public bool IsMarked { get => Classes.Contains("selected"); set => Classes.Set("selected", value); }
}
