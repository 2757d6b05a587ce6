namespace Velmora.Crafting;

/// <summary>A mote's size, in percent of its template's.</summary>
public enum CleanMoteSize
{
    Tiny = 5,
    Small = 10,
    Medium = 25,
    Large = 50,
    Huge = 65,
    Gigantic = 200,
}
