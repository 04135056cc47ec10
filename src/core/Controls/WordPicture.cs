using Avalonia.Controls.Primitives;
using Avalonia.LogicalTree;
using Avalonia.Media;
using Avalonia.Media.Imaging;

namespace Tenaday.Core;

/// <summary>A word's picture, cropped to fill a rounded frame; a placeholder while it has none that can be read.</summary>
public sealed class WordPicture : TemplatedControl
{
    public static readonly StyledProperty<Bitmap?> PictureProperty = AvaloniaProperty.Register<WordPicture, Bitmap?>(nameof(Picture));

    static WordPicture() => AffectsRender<WordPicture>(PictureProperty, CornerRadiusProperty);

    public Bitmap? Picture => GetValue(PictureProperty);

    public void Show(VocabularyWord word) => Show(LocalAssets.LoadPicture(word));

    public void Show(byte[]? jpeg)
    {
        var old = Picture;
        SetValue(PictureProperty, jpeg is null ? null : Decode(jpeg));
        old?.Dispose();
    }

    // Drawn straight from the bitmap: a tile brush would first copy it into a surface of its own on every frame.
    public override void Render(DrawingContext context)
    {
        base.Render(context);
        if (Picture is not { Size: var size } picture || Bounds.Width <= 0 || Bounds.Height <= 0) return;
        var frame = new Rect(Bounds.Size);
        var scale = Math.Max(frame.Width / size.Width, frame.Height / size.Height);
        var shown = new Size(frame.Width / scale, frame.Height / scale);
        var source = new Rect(new Point((size.Width - shown.Width) / 2, (size.Height - shown.Height) / 2), shown);
        var radius = CornerRadius;
        using (context.PushClip(new RoundedRect(frame, radius.TopLeft, radius.TopRight, radius.BottomRight, radius.BottomLeft)))
            context.DrawImage(picture, source, frame);
    }

    // The pixels are native memory, which the garbage collector does not feel.
    protected override void OnDetachedFromLogicalTree(LogicalTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromLogicalTree(e);
        Show(jpeg: null);
    }

    static Bitmap? Decode(byte[] jpeg)
    {
        try
        {
            return new Bitmap(new MemoryStream(jpeg));
        }
        catch (ArgumentException error)
        {
            Log.Error("Unreadable picture", error);
            return null;
        }
    }
}
