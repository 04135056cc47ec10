using Avalonia.Automation;
using Avalonia.Threading;

namespace Tenaday.Study;

/// <summary>A word with its small picture, and a button that puts it into a dictionary's draft or takes it out.</summary>
public partial class WordAddController : Panel
{
    readonly VocabularyWord word;
    readonly List<int> picked;

    public WordAddController(int wordId, List<int> picked, Action<Control>? removed = null)
    {
        InitializeComponent();
        (word, this.picked) = (Vocabulary.list[wordId], picked);
        (wordAlien.Text, wordNative.Text) = (word.alien, word.native);
        DrawButton();
        btnEditWord.OnTap(() =>
        {
            if (picked.Remove(wordId)) removed?.Invoke(this);
            else AddNewWord();
            DrawButton();
        });

        var thumbnail = new CancellationTokenSource();
        DetachedFromLogicalTree += (_, _) => thumbnail.Cancel();
        Routine.Run(ShowThumbnail(thumbnail.Token));
    }

    // The rows of a keystroke come first and their pictures between frames; a row that the next keystroke replaced
    // decodes nothing.
    async Task ShowThumbnail(CancellationToken cancel)
    {
        await Dispatcher.Yield(DispatcherPriority.Background);
        cancel.ThrowIfCancellationRequested();
        thumb.Show(word.IsBundled ? LocalAssets.LoadPicture(word) : (await ServerRequests.Thumbnail(word.i, cancel)).Body);
    }

    // Picking a word takes it back into study, whether or not the draft is saved.
    void AddNewWord()
    {
        picked.Add(word.i);
        Player.profile.userWords.list.Find(own => own.i == word.i)?.d = 0;
    }

    void DrawButton()
    {
        var isPicked = picked.Contains(word.i);
        btnEditWord.Icon = isPicked ? Icons.Minus : Icons.Plus;
        btnEditWord.Classes.Set("primary", !isPicked);
        AutomationProperties.SetName(btnEditWord, $"{Texts.Get(isPicked ? "CARD_REMOVE" : "DICTIONARY_ADD")}: {word.alien}");
    }
}
