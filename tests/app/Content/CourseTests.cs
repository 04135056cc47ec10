/*
 * Checks the content files against what the code assumes about them. Some tests go through the
 * tables the app has loaded and start a TestApp first; others parse the JSON directly. The tests
 * of interface texts compare the languages with one another and with the sources, which are joined
 * into one string and searched with the patterns at the end.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Tenaday.Tests;

/// <summary>What the app relies on in the files under content/.</summary>
public partial class CourseTests
{
    static JsonNode Read(string path) => JsonNode.Parse(File.ReadAllText(Path.Combine(Workspace.Content, path)))!;

    static Dictionary<string, string> Interface(string code) =>
        Read($"interface/{code}.json").AsObject().ToDictionary(text => text.Key, text => (string)text.Value!);

    [AvaloniaFact]
    public void IdsArePositionsAndSubjectsListRealWords()
    {
        using var app = TestApp.AtHome();
        // TimedTest.Draw uses these numbers as indexes into the list, so each must equal its
        // position.
        Assert.Equal(Enumerable.Range(0, 3105), Vocabulary.list.Select(word => word.i));
        Assert.All(Vocabulary.list, word => Assert.Matches("^[ABC][12]$", word.lv));
        Assert.Equal(Enumerable.Range(0, 83), AppDictionaries.list.Select(subject => subject.titleId));
        // OrderBy is stable, so the list equals its sorted self just when the category ids never
        // fall from one subject to the next.
        Assert.Equal(AppDictionaries.list.OrderBy(subject => subject.categoryId), AppDictionaries.list);
        // The filtered ids equal the list only if none is repeated and Has accepts each, so one
        // comparison checks both.
        Assert.All(AppDictionaries.list, subject => Assert.Equal(subject.wordIds, subject.wordIds.Distinct().Where(Vocabulary.Has)));
    }

    [Fact]
    public void EveryFirstSentenceHoldsItsWordWhole()
    {
        // The timed test asks a word only between spaces. A connector stays set off by commas, as Spanish writes it,
        // and the test passes it over.
        var words = Read("course/es_vocabulary.json")["list"]!.AsArray().Select(word => (id: (int)word!["i"]!,
            alien: (string)word["alien"]!, sentence: (string)word["exp1"]!));
        Assert.DoesNotContain(words, word => !word.sentence.Contains($" {word.alien} ") && !word.sentence.Contains($", {word.alien},"));
    }

    [Fact]
    public void SynonymsAreWordsOfTheCatalogue()
    {
        var aliens = Read("course/es_vocabulary.json")["list"]!.AsArray().Select(word => (string)word!["alien"]!).ToArray();
        var groups = Read("course/es_synonyms.json")["list"]!.AsArray().Select(group => (
            words: group!["words"]!.AsArray().Select(id => (int)id!).ToArray(),
            alien: group["alien"]!.AsArray().Select(text => (string)text!).ToArray())).ToList();
        // Ids serve as positions in the vocabulary. One out of range gives null here, so the
        // comparison fails and names the group instead of throwing an index error.
        Assert.All(groups, group => Assert.Equal(group.alien, group.words.Select(id => aliens.ElementAtOrDefault(id))));
        Assert.DoesNotContain(groups, group => group.words.Length < 2 || group.words.Distinct().Count() < group.words.Length);
    }

    [AvaloniaFact]
    public void EveryLevelsFirstDaysComeWithTheApp()
    {
        using var app = TestApp.AtHome();
        // Words that are still new to the learner would lower the quotas, so the list is emptied
        // to get them in full.
        Player.profile.userWords.list.Clear();
        foreach (var level in (string[])["A1", "A2", "B1", "B2"])
        {
            Words.SetLevel(level);
            Assert.All(Vocabulary.GetNewWords(Words.GetNewWordDownloadList(3)), word => Assert.True(word.IsBundled));
        }
        Assert.All(Vocabulary.list.Where(word => word.IsBundled), word =>
        {
            Assert.NotNull(LocalAssets.LoadPicture(word));
            Assert.All((int?[])[null, 0, 1], sentence => Assert.NotNull(LocalAssets.LoadSound(word, sentence, "ES_MALE")));
            Assert.All((int?[])[null, 0, 1], sentence => Assert.NotNull(LocalAssets.LoadSound(word, sentence, "ES_FEMALE")));
        });
    }

    [AvaloniaFact]
    public void EveryTranslationIsInLineWithTheCatalogue()
    {
        using var app = TestApp.AtHome();
        Assert.All(Languages.list, language =>
        {
            var translation = Read($"translations/{language.code}.json");
            // Equal compares order too: entry k of each translation must stand for word k of the
            // catalogue.
            Assert.Equal(Vocabulary.list.Select(word => word.alien), translation["list"]!.AsArray().Select(entry => (string)entry!["alien"]!));
            Assert.Equal((20, 83), (translation["categoryList"]!.AsArray().Count, translation["subtitleList"]!.AsArray().Count));

            Player.profile.native = language.code;
            // Has to follow the change of language, since the checks below read the translated
            // texts from the shared word list.
            Vocabulary.TranslateContent();
            Assert.DoesNotContain(Vocabulary.list, word => word.native == "");
            // A short translation ("it" is Uzbek for dog) can be crowded out by Spanish words that contain it.
            var sought = Vocabulary.list.Take(10).MaxBy(word => word.native.Length)!;
            Assert.Contains(sought, Vocabulary.SearchWordByAlpha(sought.native));
            // Works both ways: Russian and Ukrainian must fill both fields for every word, and any
            // other language must leave at least one gap. Completing another translation therefore
            // fails here until its code is added.
            Assert.Equal(language.code is "ru" or "uk", Vocabulary.list.All(word => word.exp2Native != "" && word.meanNative != ""));
        });
    }

    /// <summary>
    /// Must stay above Counted: static fields are initialised in textual order, and Counted
    /// searches this string.
    /// </summary>
    static readonly string Sources = string.Concat(Directory
        .EnumerateFiles(Path.Combine(Workspace.Repository, "src"), "*", SearchOption.AllDirectories)
        .Where(path => path.EndsWith(".cs") || path.EndsWith(".axaml")).Select(File.ReadAllText));

    /// <summary>The keys of texts that count, as "WORDS".</summary>
    static readonly HashSet<string> Counted = [.. CountedKey().Matches(Sources).Select(found => found.Groups["key"].Value)];

    [AvaloniaFact]
    public void EveryLanguageHasTheSameTextsWithTheSameParameters()
    {
        using var app = new TestApp().Launch();
        // A count has as many forms as its language tells apart, each with the count's parameters.
        static IEnumerable<string> Shapes(string code) => Interface(code).Select(text =>
        {
            var parameters = Parameter().Matches(text.Value).Select(found => found.Value);
            // Reduces a text to its key and sorted parameters, so languages may order them
            // differently: {total_questions} before {question_id} gives the same line as the
            // reverse. A plain text must repeat a parameter as often as English does; a counted
            // one lists each once, because the number of forms varies.
            return string.Join(' ', [text.Key, .. (Counted.Contains(text.Key) ? parameters.Distinct() : parameters).Order()]);
        }).Order();
        Assert.All(Languages.list, language => Assert.Equal(Shapes("en"), Shapes(language.code)));
    }

    [AvaloniaFact]
    public void EveryCountHasJustTheFormsItsLanguageTellsApart()
    {
        using var app = new TestApp().Launch();
        // Some languages have a plural form for whole millions, which no count up to 1200 would
        // reach.
        long[] counts = [.. Enumerable.Range(0, 1201).Select(count => (long)count), 1_000_000, 2_000_000, 10_000_000];
        // Also proves that the pattern finds the counted keys; with an empty set the checks below
        // would pass without testing anything.
        Assert.Equal(["DICTIONARIES", "WORDS"], Counted.Order());
        Assert.All(Languages.list, language =>
        {
            var taken = counts.Select(count => Plurals.Of(count, language.code)).ToHashSet();
            var texts = Interface(language.code);
            Assert.All(Counted, key =>
            {
                var forms = Plurals.FormsIn(texts[key]);
                Assert.Equal(taken.Order(), forms.Keys.Order());
                Assert.All(forms.Values, form => Assert.Contains("{amount}", form));
                // Counts the raw parts as well, so that a part without a key of its own, such as a
                // repeated form, does not go unnoticed.
                Assert.Equal(forms.Count, texts[key].Split('|').Length);
            });
        });
    }

    [Fact]
    public void EveryKeyInTheSourcesHasATextAndEveryTextIsUsed()
    {
        var keys = Interface("en").Keys;
        Assert.Empty(WholeKey().Matches(Sources).Select(found => found.Groups["key"].Value).Concat(Counted).Except(keys));

        // The code completes some keys, as in "MISC_DAY_" and a weekday.
        var stems = KeyOrStem().Matches(Sources).Select(found => found.Groups["key"].Value).ToHashSet();
        stems.UnionWith(Counted);
        // Literals that begin with TENADAY_ or LC_ fit the pattern too, but need no text.
        Assert.DoesNotContain(stems, stem => !stem.StartsWith("TENADAY_") && !stem.StartsWith("LC_") && !keys.Any(key => key.StartsWith(stem)));
        // A key counts as used if a stem begins it: "TEST_BEGINNER" in the sources covers
        // TEST_BEGINNER_UCFIRST. A complete key is its own stem.
        Assert.DoesNotContain(keys, key => !stems.Any(key.StartsWith));
    }

    [GeneratedRegex("""Texts\.Count\("(?<key>\w+)"[,)]""")]
    private static partial Regex CountedKey();

    [GeneratedRegex(@"\{\w+\}")]
    private static partial Regex Parameter();

    /// <summary>
    /// Takes a literal in Texts.Get only if a comma or parenthesis follows. One that is joined to
    /// something with + is no whole key and is left to KeyOrStem.
    /// </summary>
    [GeneratedRegex("""DynamicResource (?<key>[A-Z]{2}\w*)}|Texts\.Get\("(?<key>\w+)"[,)]""")]
    private static partial Regex WholeKey();

    /// <summary>
    /// Needs an underscore after the capitals, so counted keys such as WORDS do not match and are
    /// added to the stems separately. Strings right after Name= are skipped.
    /// </summary>
    [GeneratedRegex("""(?:(?<!Name=)"|DynamicResource )(?<key>[A-Z]{2,}_\w*)""")]
    private static partial Regex KeyOrStem();
}
