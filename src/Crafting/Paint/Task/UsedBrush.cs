namespace Velmora.Crafting;

/// <summary>A brush that has touched the model, and the colour that it held.</summary>
public readonly record struct UsedBrush(BrushData BrushData, Color Color);
