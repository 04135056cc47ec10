namespace Tenaday.Server;

/// <summary>One audio folder of a course.</summary>
/// <param name="Speakers">The speech program's voices, which take turns word by word.</param>
sealed record Voice(string Folder, string[] Speakers)
{
    // Not "en-gb": under that name the speech program ignores the female variant.
    const string British = "en", American = "en-us", Female = "+f3";

    public static IEnumerable<Voice> Of(string course) => course == "en"
        ? [.. Pair("GB", British), .. Pair("US", American), .. Pair("MIXED", British, American)]
        : Pair(course.ToUpperInvariant(), course);

    /// <summary>The text as an OGG Vorbis file.</summary>
    public async Task<byte[]> Say(string text, int wordId) =>
        Vorbis.Encode(await Speech.Record(text, Speakers[wordId % Speakers.Length]));

    static Voice[] Pair(string pronunciation, params string[] accents) =>
        [new($"{pronunciation}_MALE", accents), new($"{pronunciation}_FEMALE", [.. accents.Select(accent => accent + Female)])];
}
