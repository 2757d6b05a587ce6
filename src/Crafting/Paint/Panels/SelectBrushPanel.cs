namespace Velmora.Crafting;

/// <summary>The rack of brushes. Cleaning has one too, to hold its sponge, and neither shows nor binds it.</summary>
public sealed class SelectBrushPanel : PaintPanelView<MechanicsPaint>
{
    public BrushButton[] BrushButtons = [];

    /// <summary>Shows the chosen brush while the panel is shut.</summary>
    public Image? BrushIcon;

    private Action<BrushButton>? selectBrushAction;

    /// <summary>Shuts the panel and fills it, the available brushes first. Returns those that found a place.</summary>
    public IBrush[] Setup(BrushData[] allBrushes, BrushData[] availableBrushes, Action<BrushButton> onSelected)
    {
        this.SetActive(false);
        selectBrushAction = onSelected;

        BrushData[] ordered = [.. availableBrushes.Union(allBrushes)];
        foreach (var (index, button) in BrushButtons.Index())
        {
            var brush = ordered.ElementAtOrDefault(index);
            button.Setup(brush, SelectActiveBrush, available: availableBrushes.Contains(brush));
        }
        return [.. BrushButtons.Where(button => button.HasBrush)];
    }

    public void SelectDefaultBrush() => SelectActiveBrush(BrushButtons[0]);

    public void Show()
    {
        this.SetActive(true);
        PlayAnimation(AnimationNames.Show);
    }

    public void Hide()
    {
        if (IsRunning)
            PlayAnimation(AnimationNames.Hide, () => this.SetActive(false));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Model?.OnShowBrushes();
    }

    protected override void OnDisable() => Model?.OnHideBrushes();

    protected override void OnUnbind()
    {
        foreach (var button in BrushButtons)
            button.CancelPress();
    }

    private void SelectActiveBrush(BrushButton chosen)
    {
        Hide();
        selectBrushAction?.Invoke(chosen);
        BrushIcon?.Sprite = chosen.GetBrushData().Icon;
        BrushIcon?.Color = Color.Black;
        foreach (var button in BrushButtons)
            button.SetSelected(button == chosen);
    }
}
