namespace Velmora.Engine;

/// <summary>
/// Rows of one height in the <see cref="ScrollView"/> on the same object, of which only the visible ones exist.
/// They do so by the time the call that filled or moved the list returns.
/// </summary>
public sealed class RecyclingList : Element
{
    [NotCloned]
    private readonly List<RecyclingRow> shown = [];

    [NotCloned]
    private readonly Stack<RecyclingRow> spare = [];

    [NotCloned]
    private int rowCount;

    /// <summary>An inactive object, cloned for each row in sight.</summary>
    public RecyclingRow RowTemplate { get; set; } = null!;
    public float RowHeight { get; set; }

    /// <summary>Rows count as in sight this far beyond the view, for parts that stick out of them.</summary>
    public float Overhang { get; set; }
    public Edges Padding { get; set; }

    /// <summary>Fills a row, which is active and in place, with what belongs at an index.</summary>
    public Action<RecyclingRow, int>? Populate { get; set; }

    public ScrollView View => Object.Get<ScrollView>();

    /// <summary>The rows that exist, in no particular order.</summary>
    public IReadOnlyList<RecyclingRow> Rows => shown;

    public int RowCount
    {
        get => rowCount;
        set
        {
            rowCount = value;
            View.Content.Size = View.Content.Size with { Y = value * RowHeight + Padding.Vertical };
            Refresh();
        }
    }

    /// <summary>Fills the visible rows again.</summary>
    public void Refresh()
    {
        while (shown.Count > 0)
            Recycle(shown.Count - 1);
        View.JumpTo(View.Offset);
    }

    public void Clear() => RowCount = 0;

    /// <summary>Brings a row to the middle of the view, or as near as the list's ends allow.</summary>
    public void ScrollToRow(int index)
    {
        Rectangle.Refresh();
        var middleOfRoom = (Rectangle.Box.Height - Padding.Vertical) / 2;
        View.JumpTo(new(0, (index + 0.5f) * RowHeight - middleOfRoom));
    }

    protected internal override void OnLateUpdate() => ShowVisibleRows();

    internal void ShowVisibleRows()
    {
        var top = View.Offset.Y - Padding.Top;
        var first = Math.Max((int)MathF.Floor((top - Overhang) / RowHeight), 0);
        var end = Math.Min((int)MathF.Ceiling((top + Rectangle.Box.Height + Overhang) / RowHeight), rowCount);

        for (var i = shown.Count - 1; i >= 0; i--)
            if (shown[i].Index < first || shown[i].Index >= end)
                Recycle(i);
        for (var index = first; index < end; index++)
            if (!IsShown(index))
                Show(index);
    }

    private bool IsShown(int index)
    {
        foreach (var row in shown)
            if (row.Index == index)
                return true;
        return false;
    }

    private void Show(int index)
    {
        var row = spare.TryPop(out var used) ? used : RowTemplate.Clone(View.Content.Object);
        row.Index = index;
        shown.Add(row);

        var place = row.Rectangle;
        (place.AnchorMin, place.AnchorMax, place.Pivot) = (Vector2.UnitY, Vector2.One, new(0.5f));
        place.Size = new(-Padding.Horizontal, RowHeight);
        place.AnchoredPosition = new((Padding.Left - Padding.Right) / 2, -Padding.Top - (index + 0.5f) * RowHeight);
        row.Object.Active = true;
        Populate?.Invoke(row, index);
        place.LayOut();
    }

    private void Recycle(int place)
    {
        var row = shown[place];
        shown.RemoveAt(place);
        row.OnRecycled();
        row.Object.Active = false;
        spare.Push(row);
    }
}
