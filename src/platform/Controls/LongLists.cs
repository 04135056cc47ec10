namespace Tenaday.Platform;

public static class LongLists
{
    /// <summary>
    /// Adds a screenful of rows at once and the others one to a frame, so that a page appears without delay and yet Tab and
    /// screen readers find every row. A lazy sequence makes each row only when its turn comes.
    /// </summary>
    public static async Task AddGradually(this Panel list, IEnumerable<Control> rows, int screenful, CancellationToken cancel)
    {
        foreach (var row in rows)
        {
            if (list.Children.Count >= screenful) await Device.Current.Frames.Wait(0, cancel);
            list.Children.Add(row);
        }
    }
}
