namespace Velmora.Game;

/// <summary>Display layers, lowest first. <see cref="Undefined"/> leaves the choice to the view type.</summary>
public enum OrvikViewLayer
{
    Undefined,
    Base,
    Fullscreens,
    Hud,
    Popups,
    Tutor,
}
