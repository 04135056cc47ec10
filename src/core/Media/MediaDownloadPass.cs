namespace Tenaday.Core;

/// <summary>
/// Fetches the missing pictures and pronunciations of some words, one file at a time, behind the progress popup. A failure
/// shows its notice: closing the notice starts the pass again from its first word, and its way back ends the pass and takes
/// the owner's way back. It ends with its owner.
/// </summary>
public sealed class MediaDownloadPass(Screen owner, IReadOnlyList<int> wordIds)
{
    const double Pause = 0.5;

    readonly PopupLoadingWordsController popup = new();
    readonly Routine run = new(owner);
    bool isOfflineError;

    public bool FetchesPictures { get; init; } = true;

    /// <summary>Whether a run goes on to the end of the list after a failed request, or stops after that word.</summary>
    public bool WalksOnAfterFailure { get; init; }

    /// <summary>Runs for each word whose files are all there.</summary>
    public Action<VocabularyWord>? Accept { get; init; }

    /// <summary>Runs after the last word of a run without a failure, with the ids of the accepted words.</summary>
    public Action<List<int>>? Finish { get; init; }

    /// <summary>Runs once the popup has closed.</summary>
    public Action? LastStep { get; init; }

    /// <summary>Runs when the learner gives the pass up from its notice, after the popup has gone; null to stay on the owner.</summary>
    public Action? Back { get; init; }

    public void Start()
    {
        popup.ShowPopup();
        Restart();
    }

    void Restart() => run.Start(DownloadWordsIE);

    void GiveUp()
    {
        run.Stop();
        Routine.Run(popup.ClosePopup());
        Back?.Invoke();
    }

    async Task DownloadWordsIE(CancellationToken cancel)
    {
        isOfflineError = false;
        var accepted = new List<int>();
        var folders = Player.Settings.VoiceFolders();
        for (var i = 0; i < wordIds.Count; i++)
        {
            if (Vocabulary.SearchWordById(wordIds[i]) is not { } word) continue;
            if (!word.IsBundled) await DownloadWord(word.i, folders, cancel);
            if (isOfflineError && !WalksOnAfterFailure) return;
            if (word.IsBundled || (!isOfflineError && isServerWordFull(word.i, folders)))
            {
                Accept?.Invoke(word);
                accepted.Add(word.i);
            }
            popup.UpdateProgress(100 * i / wordIds.Count);
        }
        if (isOfflineError) return;

        Finish?.Invoke(accepted);
        popup.UpdateProgress(100);
        await Device.Current.Frames.Wait(Pause, cancel);
        Routine.Run(popup.ClosePopup());
        await Device.Current.Frames.Wait(Pause, cancel);
        LastStep?.Invoke();
    }

    /// <summary>Whether the word's picture and its three sounds in every folder are in the media folder.</summary>
    static bool isServerWordFull(int id, string[] folders) =>
        LocalAssets.IsImageFileExists($"{id}")
        && folders.All(folder => SoundNames(id).All(name => LocalAssets.IsAudioFileExists(name, folder)));

    /// <summary>The word's own sound, then its two sentences', in the order they are fetched.</summary>
    static string[] SoundNames(int id) =>
        [LocalAssets.SoundName(id), LocalAssets.SoundName(id, 0), LocalAssets.SoundName(id, 1)];

    async Task DownloadWord(int id, string[] folders, CancellationToken cancel)
    {
        if (FetchesPictures && !LocalAssets.IsImageFileExists($"{id}"))
        {
            Store(await ServerRequests.Picture(id, cancel), bytes => LocalAssets.SaveImage(bytes, $"{id}"));
        }
        foreach (var folder in folders)
        {
            foreach (var name in SoundNames(id))
            {
                if (LocalAssets.IsAudioFileExists(name, folder)) continue;
                Store(await ServerRequests.Sound(name, folder, cancel), bytes => LocalAssets.SaveAudio(bytes, name, folder));
            }
        }
    }

    void Store(Answer answer, Func<byte[], bool> save)
    {
        if (answer.Body is not { } bytes)
        {
            isOfflineError = true;
            OfflineNoticeController.Show(answer.Failure, Restart, GiveUp);
        }
        else if (!save(bytes))
        {
            NoSpaceNoticeController.Show(Restart, GiveUp);
            throw new OperationCanceledException();
        }
    }
}
