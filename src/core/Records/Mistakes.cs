namespace Tenaday.Core;

/// <summary>The question kinds in which a wrong answer is recorded.</summary>
public enum MistakeType { translation = 1, audio = 2, foto = 5 }

public sealed class Mistake
{
    public int wordId;
    public int questionMode;
}

/// <summary>The words answered wrongly, each once, oldest first.</summary>
public sealed class Mistakes
{
    const int Capacity = 101;

    public List<Mistake> list = [];

    /// <summary>The largest count that a badge spells out.</summary>
    public int maxAmount = 99;

    public void AddNew(Mistake mistake)
    {
        if (list.Count < Capacity && !list.Exists(listed => listed.wordId == mistake.wordId)) list.Add(mistake);
    }

    public void Remove(Mistake mistake) => list.RemoveAll(listed => listed.wordId == mistake.wordId);
}
