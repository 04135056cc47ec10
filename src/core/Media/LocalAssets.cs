namespace Tenaday.Core;

/// <summary>The media folder: downloaded pictures by word id, and pronunciations by voice folder and sound name.</summary>
public static class LocalAssets
{
    /// <summary>The name of the word's own sound, or of its example sentence 0 or 1.</summary>
    public static string SoundName(int wordId, int? sentenceId = null) => sentenceId is null ? $"{wordId}" : $"{wordId}-{sentenceId}";

    /// <summary>Null for a name that could lead out of the folder.</summary>
    public static string? GetImageFilePath(string fileName) => PathOf("Images" + Words.suffix, fileName);

    /// <inheritdoc cref="GetImageFilePath"/>
    public static string? GetAudioFilePath(string fileName, string voiceType) => PathOf("Audio" + Words.suffix, voiceType, fileName);

    public static bool IsImageFileExists(string fileName) => File.Exists(GetImageFilePath(fileName));

    public static bool IsAudioFileExists(string fileName, string voiceType) => File.Exists(GetAudioFilePath(fileName, voiceType));

    public static bool SaveImage(byte[] imageBytes, string imageFileName) =>
        GetImageFilePath(imageFileName) is { } path && Files.TryWrite(path, imageBytes);

    public static bool SaveAudio(byte[] audioBytes, string audioFileName, string voiceType) =>
        GetAudioFilePath(audioFileName, voiceType) is { } path && Files.TryWrite(path, audioBytes);

    public static byte[]? LoadImage(string imageFileName) => GetImageFilePath(imageFileName) is { } path ? Files.TryRead(path) : null;

    /// <summary>A word's picture, whether it comes with the app or was downloaded.</summary>
    public static byte[]? LoadPicture(VocabularyWord word) =>
        word.IsBundled ? Files.TryRead(Device.Current.ContentFile("media", "Textures", $"{word.i}.jpg")) : LoadImage($"{word.i}");

    /// <summary>One of a word's sounds, whether it comes with the app or was downloaded.</summary>
    public static SoundClip? LoadSound(VocabularyWord word, int? sentenceId, string voiceType)
    {
        var name = SoundName(word.i, sentenceId);
        if (GetAudioFilePath(name, voiceType) is not { } downloaded) return null;
        return SoundClip.Load(word.IsBundled ? Device.Current.ContentFile("media", "Audio", voiceType, name + ".ogg") : downloaded);
    }

    static string? PathOf(params string[] names) =>
        names.All(name => name != "" && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-'))
            ? Device.Current.Data.File(["Assets", "Resources", .. names])
            : null;
}
