namespace Tenaday.Study;

static class DictionaryDownload
{
    /// <summary>
    /// Fetches the media of a dictionary's words and gives the words to the learner. The dictionary is stored only once all
    /// have arrived.
    /// </summary>
    /// <param name="back">The page's way back when the learner gives the download up.</param>
    public static void Start(Screen page, Dictionary dictionary, Action stored, Action lastStep, Action back) =>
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
            Back = back,
        }.Start();
}
