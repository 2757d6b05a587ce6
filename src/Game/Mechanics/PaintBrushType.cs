namespace Velmora.Game;

/// <summary>A spray covers an area; a decal stamps a pattern.</summary>
public enum PaintBrushType
{
    Spray,
    Decal,
}
