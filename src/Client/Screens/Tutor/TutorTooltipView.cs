namespace Velmora.Client;

/// <summary>What a neighbour has to say about the screen.</summary>
public sealed class TutorTooltipView : BindableComponent<Tutor>
{
    /// <summary>Its parent is its frame, and comes and goes with it.</summary>
    public Image NpcIcon = null!;
    public Label Text = null!;
    public Rectangle Box = null!;
    public Button OkButton = null!;
    public SceneObject Background = null!;

    protected override void OnBind()
    {
        OrvikSoundsApi.Instance.OnPopupOpen();
        var tooltip = Model.Tooltip!;
        OkButton.SetActive(tooltip.confirm);
        Background.Active = tooltip.confirm && Model.TooltipHighlightDecoration is null;
        BindClick(OkButton, Model.TooltipHide);
        Text.Text = tooltip.GetText() ?? "";
        NpcIcon.Object.Parent!.Active = tooltip.npc is not null;
        if (Model.TooltipCharacterInfo is { } speaker)
            BindImage(speaker, NpcIcon);
        Box.Pin(new(0.5f, tooltip.valign));
        Box.AnchoredPosition = Vector2.Zero;
    }
}
