using Avalonia.Controls.Primitives;
using Avalonia.LogicalTree;
using Avalonia.Media;
using Avalonia.Media.Imaging;

namespace Tenaday.Core;

/// <summary>A word's picture, cropped to fill a rounded frame; a placeholder while it has none that can be read.</summary>
public sealed class WordPicture : TemplatedControl
{
    public static readonly StyledProperty<IBrush?> PictureProperty = AvaloniaProperty.Register<WordPicture, IBrush?>(nameof(Picture));

    Bitmap? bitmap;

    public IBrush? Picture => GetValue(PictureProperty);

    public void Show(VocabularyWord word) => Show(LocalAssets.LoadPicture(word));

    public void Show(byte[]? jpeg)
    {
        var old = bitmap;
        bitmap = jpeg is null ? null : Decode(jpeg);
        SetValue(PictureProperty, bitmap is null ? null : new ImageBrush(bitmap) { Stretch = Stretch.UniformToFill });
        old?.Dispose();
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
