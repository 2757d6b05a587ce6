namespace Velmora.Engine;

/// <summary>Fades or tints an object together with everything below it.</summary>
public sealed class Group : Component
{
    public float Alpha { get; set; } = 1;
    public Color Tint { get; set; } = Color.White;

    /// <summary>When false the pointer passes through.</summary>
    public bool TakesHits { get; set; } = true;
}
