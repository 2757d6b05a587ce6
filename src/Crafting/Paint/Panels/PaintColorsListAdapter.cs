namespace Velmora.Crafting;

/// <summary>One button for each colour.</summary>
public sealed class PaintColorsListAdapter : ObsListAdapter<ColorInstance, ColorButtonView>;
