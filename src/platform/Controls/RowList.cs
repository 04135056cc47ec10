namespace Tenaday.Platform;

/// <summary>
/// Rows of one height in a scroll view, each made only when it comes near the view, so that a list of any length appears at
/// once.
/// </summary>
public sealed class RowList : Panel
{
    List<Lazy<Control>> rows = [];
    Rect view;

    public RowList() => EffectiveViewportChanged += (_, e) =>
    {
        view = e.EffectiveViewport;
        MakeRowsInView();
    };

    public double RowHeight { get; set; }
    public double Spacing { get; set; }
    public int Columns { get; set; } = 1;

    double Pitch => RowHeight + Spacing;

    /// <summary>Replaces the rows. <paramref name="make"/> gets an item and its position.</summary>
    public void Show<T>(IEnumerable<T> items, Func<T, int, Control> make)
    {
        Children.Clear();
        rows = [.. items.Select((item, index) => new Lazy<Control>(() => make(item, index)))];
        MakeRowsInView();
        InvalidateMeasure();
    }

    public void Remove(Control row)
    {
        rows.RemoveAll(each => each.IsValueCreated && each.Value == row);
        Children.Remove(row);
        MakeRowsInView();
    }

    protected override Size MeasureOverride(Size availableSize)
    {
        foreach (var row in Children) row.Measure(Cell(availableSize));
        return new Size(0, Math.Max(0, Math.Ceiling((double)rows.Count / Columns) * Pitch - Spacing));
    }

    protected override Size ArrangeOverride(Size finalSize)
    {
        var cell = Cell(finalSize);
        foreach (var (index, row) in rows.Index().Where(each => each.Item.IsValueCreated))
        {
            row.Value.Arrange(new Rect(new Point(index % Columns * (cell.Width + Spacing), index / Columns * Pitch), cell));
        }
        return finalSize;
    }

    Size Cell(Size list) => new((list.Width + Spacing) / Columns - Spacing, RowHeight);

    // One line more on either side, and the children in the list's order, so that Tab always finds the next row.
    void MakeRowsInView()
    {
        var first = Math.Max(0, (int)(view.Top / Pitch) - 1) * Columns;
        var end = Math.Min(rows.Count, (Math.Max(0, (int)(view.Bottom / Pitch)) + 2) * Columns);
        for (var index = first; index < end; index++)
        {
            if (rows[index].IsValueCreated) continue;
            Children.Insert(rows.Take(index).Count(row => row.IsValueCreated), rows[index].Value);
        }
    }
}
