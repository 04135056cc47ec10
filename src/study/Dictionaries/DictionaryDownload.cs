namespace Tenaday.Study;

static class DictionaryDownload
{
    /// <summary>
    /// Fetches the media of a dictionary's words and gives the words to the learner. The dictionary is stored only once all
    /// have arrived.
    /// </summary>
    public static void Start(Screen page, Dictionary dictionary, Action stored, Action lastStep) =>
        new MediaDownloadPass(page, [.. dictionary.wordIds])
        {
            WalksOnAfterFailure = true,
            Accept = word => Words.AddNewVocabularyWord(word),
            Finish = accepted =>
            {
                dictionary.wordIds = accepted;
                Words.UpdateDictionaryInList(dictionary);
                Player.SaveProfileDataOnLocal();
                stored();
            },
            LastStep = lastStep,
        }.Start();
}
