namespace Velmora.Game;

/// <summary>What a model is made of.</summary>
public class MaterialInfo : AbstractEntityIdString
{
    public float complexity;

    /// <summary>Colours that would not show on this material, and that no task therefore asks for.</summary>
    public string[] incompatibleColors = [];

    /// <summary>The picture behind previews of models of this material.</summary>
    public string? bg;
}
