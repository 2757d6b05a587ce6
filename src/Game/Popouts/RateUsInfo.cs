namespace Velmora.Game;

/// <summary>After which starred order the rate prompt first shows, and how many pass before it returns.</summary>
public class RateUsInfo : AbstractEntity
{
    public int StartShowingOrderNumber;
    public int OrderCountCooldown;
}
