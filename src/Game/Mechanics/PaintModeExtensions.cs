namespace Velmora.Game;

/// <summary>What each paint task needs, and how it is worded.</summary>
public static class PaintModeExtensions
{
    public static bool IsColorRequired(this PaintMode mode) => mode != PaintMode.Free;

    public static bool IsSecondColorRequired(this PaintMode mode) =>
        mode is PaintMode.TwoColors or PaintMode.WholeAnyColorAndPatternColor;

    public static bool IsPercentRequired(this PaintMode mode) => mode is PaintMode.OneColor or PaintMode.TwoColors;

    public static bool IsBrushRequired(this PaintMode mode) =>
        mode is PaintMode.WholeAnyColorAndPattern or PaintMode.WholeAnyColorAndPatternColor;

    /// <summary>The task in words. Modes that ask for a share have one text for each share.</summary>
    public static string? GetLocalUseText(this PaintMode mode, int percent) =>
        AbstractEntity.LocalApi.GetEnumMessage(
            mode,
            "useText",
            mode.IsPercentRequired() ? StringHelper.IntToString(percent) : null
        );
}
