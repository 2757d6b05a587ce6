namespace Velmora.Game;

/// <summary>Preset directions from which a preview looks at a model.</summary>
public enum RotationMode
{
    Front,
    Back,
    Left,
    Right,
    FrontTopLeft,
    FrontTopRight,
    FrontLeft,
}
