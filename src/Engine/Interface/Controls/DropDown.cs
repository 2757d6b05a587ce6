namespace Velmora.Engine;

/// <summary>One choice out of a list that opens on a click.</summary>
public sealed class DropDown : Control, IClickHandler
{
    [NotCloned]
    private readonly List<Button> rows = [];

    private int value;

    /// <summary>Also for changes that code makes.</summary>
    public event Action<int>? Changed;

    /// <summary>Follow a change with <see cref="ShowValue"/>.</summary>
    public List<string> Options { get; } = [];

    public Label Caption { get; set; } = null!;

    /// <summary>Active while the list is open.</summary>
    public SceneObject List { get; set; } = null!;

    /// <summary>An inactive button with a label, cloned beside itself for each option.</summary>
    public Button RowTemplate { get; set; } = null!;

    /// <summary>Covers the screen behind the open list, and closes it.</summary>
    public Button? Outside { get; set; }

    public int Value
    {
        get => value;
        set
        {
            var before = this.value;
            this.value = Math.Clamp(value, 0, Math.Max(Options.Count - 1, 0));
            ShowValue();
            if (this.value != before)
                Changed?.Invoke(this.value);
        }
    }

    public void ShowValue() => Caption.Text = Options.ElementAtOrDefault(value);

    public void ClearListeners() => Changed = null;

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (IsUsable && !List.Active)
            Open();
    }

    protected override void OnStart()
    {
        Outside?.Clicked += Close;
        ShowValue();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private void Open()
    {
        foreach (var (index, option) in Options.Index())
        {
            var row = RowTemplate.Clone(RowTemplate.Object.Parent);
            row.Object.FindBelow<Label>(includeInactive: true).First().Text = option;
            row.Object.Active = true;
            row.Clicked += () => Choose(index);
            rows.Add(row);
        }
        List.Active = true;
    }

    private void Choose(int index)
    {
        Close();
        Value = index;
    }

    private void Close()
    {
        List.Active = false;
        foreach (var row in rows)
            row.Object.DestroyNow();
        rows.Clear();
    }
}
