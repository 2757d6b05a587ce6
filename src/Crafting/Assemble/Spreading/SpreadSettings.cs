namespace Velmora.Crafting;

/// <summary>How far the pieces fly apart at the start of a run, in world units.</summary>
public sealed record SpreadSettings
{
    /// <summary>Each piece first moves outwards by this much of its own distance from the middle.</summary>
    public float InitialFracCoef { get; init; } = 1;
    public float MinSpreadDistance { get; init; } = 1.5f;
    public float MaxSpreadDistance { get; init; } = 3.5f;

    /// <summary>The widest gap left between neighbours along each axis; 0 leaves that axis alone.</summary>
    public Vector3 MaxFragAxisDistance { get; init; } = new(0.55f);
}
