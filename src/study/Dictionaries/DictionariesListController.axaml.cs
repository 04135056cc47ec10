namespace Tenaday.Study;

/// <summary>The learner's own dictionaries, under the button that creates one.</summary>
public partial class DictionariesListController : UserControl
{
    public DictionariesListController()
    {
        InitializeComponent();
        btnCreateDictionary.OnTap(() => CreateChosen?.Invoke());
    }

    public event Action? CreateChosen;

    /// <summary>Raised with the dictionary's id.</summary>
    public event Action<int>? DictionaryChosen;

    public void DrawDictionariesThumbs()
    {
        var dictionaries = Player.profile.userDictionaries.list;
        noDictionariesMsg.Show(dictionaries.Count == 0, Icons.Bookshelf, "DICTIONARY_NONE");
        thumbs.Show(dictionaries, (own, index) => new ThumbDicController(index, own, () => DictionaryChosen?.Invoke(own.id)));
    }
}
