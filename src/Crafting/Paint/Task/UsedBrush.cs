namespace Velmora.Crafting;

/// <summary>A brush that has touched the model, the colour that it held, and at how many points.</summary>
public readonly record struct UsedBrush(BrushData BrushData, Color Color, int UsagesAmount = 1);
