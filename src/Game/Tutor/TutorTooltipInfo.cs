namespace Velmora.Game;

/// <summary>A speech bubble of the tutorial.</summary>
public class TutorTooltipInfo : AbstractEntityIdString
{
    /// <summary>Height on the screen, from 0 at the bottom to 1 at the top.</summary>
    public float valign;

    /// <summary>The tooltip has an OK button; without one it stays until its step hides it.</summary>
    public bool confirm;
    public string? npc;

    /// <summary>The element that stays lit while the rest of the screen darkens.</summary>
    public OrvikViewComponentType highlight;

    public string? GetText() => getPropertyMessage("text");
}
