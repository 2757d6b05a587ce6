namespace Velmora.Engine;

/// <summary>The room that glossy things mirror, as the colours above, around and below the viewer.</summary>
public sealed record Surroundings(Color Sky, Color Horizon, Color Ground)
{
    public static readonly Surroundings Studio = new(
        Color.FromRgb(0xD5E2F2),
        Color.FromRgb(0xFFF8EC),
        Color.FromRgb(0x7A6558)
    );
}

/// <summary>Chooses what the scene reflects. The first running one counts.</summary>
public sealed class ReflectionProbe : Component
{
    /// <summary>Null for the studio.</summary>
    public Surroundings? Reflections { get; set; }

    public float Intensity { get; set; } = 1;
}
