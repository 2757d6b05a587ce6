namespace Velmora.Crafting;

/// <summary>The tools that break motes.</summary>
public enum CleanControlType
{
    Tap,
    Brush,
}
