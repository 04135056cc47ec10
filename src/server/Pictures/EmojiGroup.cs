/*
 * Composes a picture subject out of separately rendered emoji. The constructor picks a layout by
 * the pattern of the strings, fits each emoji into its slot, then shifts the places so that their
 * union is centred on the origin. Draw and Dispose walk the same members, which the group owns.
 */
using SkiaSharp;

namespace Tenaday.Server;

/// <summary>One to three emoji, arranged to be read from the left with the first one largest.</summary>
sealed class EmojiGroup : ISubject
{
    /// <summary>A square that one emoji is fitted into: its centre and side.</summary>
    readonly record struct Slot(float X, float Y, float Side);

    static readonly Slot[]
        Alone = [new(0, 0, 330)],
        Pair = [new(-100, -10, 295), new(155, 55, 190)],
        Trio = [new(-98, 0, 300), new(165, -92, 165), new(165, 92, 165)],
        Relation = [new(-150, 0, 205), new(10, 0, 96), new(160, 0, 185)],
        WithNumber = [new(-115, 0, 275), new(92, 50, 108), new(202, 50, 108)];

    /// <summary>Signs that relate the emoji on either side of them.</summary>
    static readonly string[] Links = ["➡️", "⬅️", "↔️", "➕", "➖", "✖️", "➗", "🟰", "🆚", "🔄", "🔁"];

    readonly (Emoji Emoji, SKRect Place)[] members;

    public EmojiGroup(string[] emoji, int seed)
    {
        // Zip stops at the shorter side, so an emoji beyond the third gets no slot and is not
        // drawn.
        members = [.. emoji.Zip(LayoutOf(emoji), Fit)];
        var bounds = members.Select(member => member.Place).Aggregate(SKRect.Union);
        // For a pair of square emoji the union runs from -247.5 to 250 across, so both move left
        // by 1.25. The ref makes the change land in the array itself.
        foreach (ref var member in members.AsSpan()) member.Place.Offset(-bounds.MidX, -bounds.MidY);
        Bounds = SKRect.Create(-bounds.Width / 2, -bounds.Height / 2, bounds.Width, bounds.Height);
        Backdrop = Backdrop.For(members[0].Emoji.Hue, seed);
    }

    public SKRect Bounds { get; }

    public Backdrop Backdrop { get; }

    public void Draw(SKCanvas canvas)
    {
        using var paint = Backdrop.NewShadowPaint();
        foreach (var (emoji, place) in members) emoji.Draw(canvas, place, paint);
    }

    public void Dispose()
    {
        foreach (var (emoji, _) in members) emoji.Dispose();
    }

    /// <summary>
    /// The first match wins. A B A counts as a relation even without a link between, while three
    /// equal emoji fall through to Trio.
    /// </summary>
    static Slot[] LayoutOf(string[] emoji) => emoji switch
    {
        [_] => Alone,
        [_, _] => Pair,
        [_, var tens, var units] when Emoji.IsKeycap(tens) && Emoji.IsKeycap(units) => WithNumber,
        [var first, var middle, var last] when Links.Contains(middle) || (first == last && first != middle) => Relation,
        _ => Trio,
    };

    static (Emoji, SKRect) Fit(string text, Slot slot)
    {
        var emoji = new Emoji(text);
        var size = emoji.SizeWithin(slot.Side);
        return (emoji, SKRect.Create(new SKPoint(slot.X - size.Width / 2, slot.Y - size.Height / 2), size));
    }
}
