namespace Tenaday.Core;

// The fields of the records in this folder are stored and sent as JSON under their own names, in this order.

/// <summary>Everything the app knows about the learner.</summary>
public sealed class Profile
{
    /// <summary>The learner's id on the server.</summary>
    public int id;

    /// <summary>The anonymous identity by which the server knows the learner.</summary>
    public string email = "";

    public string name = "Player";

    /// <summary>The code of the course language.</summary>
    public string alien = Words.suffix;

    public string native = "ru";
    public int streak;
    public int xp;

    /// <summary>All right answers ever.</summary>
    public int totalRepeats;

    public GameSettings gameSettings = new();
    public UserWordList userWords = new();
    public UserStats userStats = new();
    public List<int> friendList = [];
    public Dictionaries userDictionaries = new();
}

public sealed class UserWordList
{
    /// <summary>Each catalogue id at most once, in the order added.</summary>
    public List<LessonWord> list = [];
}

/// <summary>How the learner stands with one word.</summary>
public sealed class LessonWord
{
    /// <summary>The catalogue id.</summary>
    public int i;

    /// <summary>1 when the learner has taken the word out of study.</summary>
    public int d;

    /// <summary>The rating: +1 for a right answer, -2 for a wrong or skipped one.</summary>
    public int r;

    /// <summary>1 until the word has been met in a lesson.</summary>
    public int n = 1;

    public bool IsDisabled => d == 1;
    public bool IsNew => n == 1;
    public bool IsMastered => r >= Words.masteredWordRatio;
}

public sealed class Dictionaries
{
    public List<Dictionary> list = [];
}

/// <summary>One of the learner's own dictionaries.</summary>
public sealed class Dictionary
{
    public List<int> wordIds = [];
    public string name = "";
    public int id;

    /// <summary>The subject dictionary it was downloaded from; -1 when the learner built or has edited it.</summary>
    public int subjectDictionaryId = -1;
}
