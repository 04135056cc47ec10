namespace Tenaday.Core;

public sealed class VocabularyWordList
{
    public VocabularyWord[] list = [];
}

/// <summary>A word of the course. The fields named "native" come from the translation.</summary>
public sealed class VocabularyWord
{
    /// <summary>The id, which is the word's position in the catalogue.</summary>
    public int i;

    public string alien = "", native = "";

    /// <summary>Transcriptions; only an English course has the second.</summary>
    public string scr_gb = "", scr_us = "";

    /// <summary>1 when the picture and the sounds come with the app.</summary>
    public int localFile;

    /// <summary>Example sentences.</summary>
    public string exp1 = "", exp2 = "", exp1Native = "", exp2Native = "";

    /// <summary>The word class.</summary>
    public string type = "", typeNative = "";

    public string mean = "", meanNative = "";

    /// <summary>The CEFR level, "A1" to "C2".</summary>
    public string lv = "";

    public bool IsBundled => localFile == 1;
}

public sealed class SynonymGroupList
{
    public SynonymGroup[] list = [];
}

/// <summary>Words that a learner could rightly take for each other, in the senses their sentences show.</summary>
public sealed class SynonymGroup
{
    /// <summary>Their ids.</summary>
    public int[] words = [];

    /// <summary>Their foreign texts, in the same order, so that the file can be read.</summary>
    public string[] alien = [];
}

public sealed class TranslationList
{
    /// <summary>In catalogue order.</summary>
    public Translation[] list = [];

    /// <summary>By <see cref="AppDictionary.categoryId"/>.</summary>
    public List<TranslationName> categoryList = [];

    /// <summary>By <see cref="AppDictionary.titleId"/>.</summary>
    public List<TranslationName> subtitleList = [];
}

public sealed class Translation
{
    public string native = "", exp1Native = "", exp2Native = "", meanNative = "", typeNative = "";
}

/// <summary>The name of a category or of a subject dictionary.</summary>
public sealed class TranslationName
{
    public int id;
    public string name = "";
}

public sealed class AppDictionaryList
{
    public List<AppDictionary> list = [];
}

/// <summary>A built-in subject dictionary.</summary>
public sealed class AppDictionary
{
    /// <summary>Stored in profiles, so it never changes.</summary>
    public int id;

    public int categoryId;

    /// <summary>The row's position in the table.</summary>
    public int titleId;

    public string category = "", title = "";
    public List<int> wordIds = [];
}
