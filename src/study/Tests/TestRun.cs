namespace Tenaday.Study;

/// <summary>One run of a test: an opening page, a card for each question in turn, and a result page.</summary>
public abstract class TestRun : Screen
{
    protected TestRun(TestData data)
    {
        Data = data;
        Content = Pages;
        Bind(BackgroundProperty, this.GetResourceObservable("Page"));
    }

    public TestData Data { get; }

    protected ScreenStack Pages { get; } = new();

    /// <summary>Abandons the test.</summary>
    public abstract void Reject();

    internal void MoveOnFrom(TestQuestion question)
    {
        if (question.Id + 1 < Data.list.Count) Pages.Add(CreateCard(Data.list[question.Id + 1]));
        else ShowResult();
    }

    protected void PlayFirstCard() => Pages.Add(CreateCard(Data.list[0]));

    protected abstract TestCard CreateCard(TestQuestion question);

    protected abstract void ShowResult();
}
