/*
 * Draws a loudspeaker from three outlines on a 24 by 24 canvas and fades its two waves out and in
 * while a clip sounds. The player starts the animation and sets its length through the number of
 * repeats.
 */
using Avalonia.Animation.Easings;
using Avalonia.Controls.Documents;
using Avalonia.Media;
using Path = Avalonia.Controls.Shapes.Path;

namespace Tenaday.Core;

/// <summary>A loudspeaker in the text colour, whose two waves ripple while a pronunciation plays.</summary>
public sealed class SoundWaves : Viewbox
{
    static readonly Timing vanish = new(0.15, new SineEaseIn()), appear = new(0.3, new QuinticEaseIn());

    readonly Path volumeIcon2 = Shape("M14.4,8.6 a1,1 0 0 1 1.5,-1.2 a7,7 0 0 1 0,9.2 a1,1 0 0 1 -1.5,-1.2 a5.2,5.2 0 0 0 0,-6.8 Z");
    readonly Path volumeIcon3 = Shape("M17.6,5.7 a1,1 0 0 1 1.5,-1.3 a11.2,11.2 0 0 1 0,15.2 a1,1 0 0 1 -1.5,-1.3 a9.3,9.3 0 0 0 0,-12.6 Z");

    public SoundWaves()
    {
        var speaker = Shape("M3.5,8.5 H6 L10.3,4.7 Q12,3.5 12,5.5 V18.5 Q12,20.5 10.3,19.3 L6,15.5 H3.5 Q2,15.5 2,14 V10 Q2,8.5 3.5,8.5 Z");
        Child = new Canvas { Width = 24, Height = 24, Children = { speaker, volumeIcon2, volumeIcon3 } };
        // Keeps the speaker from being mirrored in a right-to-left layout.
        FlowDirection = FlowDirection.LeftToRight;
    }

    /// <summary>
    /// One pass takes 0.15 + 0.3 + 0.3 + 0.1 = 0.85 seconds, and the player asks for one per
    /// rounded second: a 3-second clip gets 3 passes, about 2.55 seconds.
    /// </summary>
    public async Task AnimateVolumeIcons(int repeats)
    {
        // The control must already be on a screen, whose lifetime bounds the pauses.
        var lifetime = Screen.Of(this)!.Lifetime;
        for (var loop = 0; loop < repeats; loop++)
        {
            await Task.WhenAll(volumeIcon2.Fade(0, vanish), volumeIcon3.Fade(0, vanish));
            await volumeIcon2.Fade(1, appear);
            await volumeIcon3.Fade(1, appear);
            await Device.Current.Frames.Wait(0.1, lifetime);
        }
    }

    static Path Shape(string outline)
    {
        var path = new Path { Data = Geometry.Parse(outline) };
        // Bound, not copied, so the fill follows later changes of the text colour.
        path.Bind(Path.FillProperty, path.GetObservable(TextElement.ForegroundProperty));
        return path;
    }
}
