namespace Tenaday.Shell;

/// <summary>The picture of a bundled word, for the intro's art.</summary>
public sealed class SampleWord : Decorator
{
    public int Id
    {
        set
        {
            var picture = new WordPicture { CornerRadius = new CornerRadius(28) };
            picture.Show(Vocabulary.list[value]);
            Child = picture;
        }
    }
}
