namespace Tenaday.Core;

/// <summary>
/// Fetches the missing pictures and pronunciations of some words, one file at a time, behind the progress popup. A failure
/// shows its notice, and closing the notice starts the pass again from its first word. It ends with its owner.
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

    public void Start()
    {
        popup.ShowPopup();
        Restart();
    }

    void Restart() => run.Start(DownloadWordsIE);

    async Task DownloadWordsIE(CancellationToken cancel)
    {
        isOfflineError = false;
        var accepted = new List<int>();
        for (var i = 0; i < wordIds.Count; i++)
        {
            if (Vocabulary.SearchWordById(wordIds[i]) is not { } word) continue;
            if (!word.IsBundled) await DownloadWord(word.i, cancel);
            if (isOfflineError && !WalksOnAfterFailure) return;
            if (word.IsBundled || !isOfflineError)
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

    async Task DownloadWord(int id, CancellationToken cancel)
    {
        if (FetchesPictures && !LocalAssets.IsImageFileExists($"{id}"))
        {
            Store(await ServerRequests.Picture(id, cancel), bytes => LocalAssets.SaveImage(bytes, $"{id}"));
        }
        foreach (var folder in Player.Settings.VoiceFolders())
        {
            foreach (var sentenceId in (int?[])[null, 0, 1])
            {
                var name = LocalAssets.SoundName(id, sentenceId);
                if (LocalAssets.IsAudioFileExists(name, folder)) continue;
                Store(await ServerRequests.Sound(name, folder, cancel), bytes => LocalAssets.SaveAudio(bytes, name, folder));
            }
        }
    }

    void Store(byte[]? bytes, Func<byte[], bool> save)
    {
        if (bytes is null)
        {
            isOfflineError = true;
            OfflineNoticeController.Show(Restart);
        }
        else if (!save(bytes))
        {
            NoSpaceNoticeController.Show(Restart);
            throw new OperationCanceledException();
        }
    }
}
