/*
 * Splits marked-up text into plain characters and styled ranges in one pass: Parse walks the tags
 * that the pattern matches, and its local Append copies the text before each one under the style
 * in force, which the tag then changes.
 */
using System.Text;
using System.Text.RegularExpressions;
using Avalonia.Media;

namespace Tenaday.Platform;

/// <summary>A text with the markup taken out: b for bold, i for italic and color=#RRGGBB, each in angle brackets.</summary>
public sealed partial record RichText(string Plain, IReadOnlyList<RichText.Span> Spans)
{
    public readonly record struct Span(int Start, int Length, bool IsBold, bool IsItalic, Color? Color);

    public static RichText Parse(string markup)
    {
        var plain = new StringBuilder();
        var spans = new List<Span>();
        var style = default(Span);
        var position = 0;
        foreach (Match tag in Tag().Matches(markup))
        {
            Append(tag.Index);
            position = tag.Index + tag.Length;
            // No nesting is tracked: a closing tag ends its style however often it was opened.
            style = tag.Value switch
            {
                "<b>" or "</b>" => style with { IsBold = tag.Value == "<b>" },
                "<i>" or "</i>" => style with { IsItalic = tag.Value == "<i>" },
                "</color>" => style with { Color = null },
                _ => style with { Color = Color.Parse(tag.Groups[1].Value) },
            };
        }
        Append(markup.Length);
        return new RichText(plain.ToString(), spans);

        void Append(int end)
        {
            // Start is taken before the text is appended, so it indexes the plain text: "a" and
            // then a bold "bc" give a span at 1 of length 2. The running style keeps both numbers
            // at 0, so it equals default only when unstyled.
            if (end > position && style != default) spans.Add(style with { Start = plain.Length, Length = end - position });
            plain.Append(markup, position, end - position);
        }
    }

    [GeneratedRegex("</?[bi]>|</color>|<color=(#[0-9A-Fa-f]{6})>")]
    private static partial Regex Tag();
}
