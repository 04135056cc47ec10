using Avalonia.Threading;

namespace Tenaday.Platform;

public static class LongLists
{
    /// <summary>
    /// Adds a screenful of rows at once and the others between frames, so that a page appears without delay and yet Tab and
    /// screen readers find every row. A lazy sequence makes each row only when its turn comes.
    /// </summary>
    public static async Task AddGradually(this Panel list, IEnumerable<Control> rows, int screenful, CancellationToken cancel)
    {
        foreach (var row in rows)
        {
            list.Children.Add(row);
            if (list.Children.Count < screenful) continue;
            await Dispatcher.Yield(DispatcherPriority.Background);
            cancel.ThrowIfCancellationRequested();
        }
    }
}
