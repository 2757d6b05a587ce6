namespace Velmora.Game;

/// <summary>The energy and the fame that the player has.</summary>
public class PlayerResources : Resources
{
    public Player? Player { get; set; }

    protected override ResourceHolder CreateResourceHolder(ResourceType type)
    {
        LangHelper.Validate(Player != null);
        return new() { type = type, Player = Player };
    }
}
