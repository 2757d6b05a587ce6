namespace Velmora.Game;

/// <summary>A pack of resources: sold when it names a product, else given for a video or for nothing.</summary>
public class ShopArticleInfo : AbstractEntityIdString
{
    public string section = "";
    public ResourceType resource;
    public int amount;
    public string? sku;
    public bool video;

    /// <summary>Claims before the cooldown starts.</summary>
    public int maxClicks;

    /// <summary>Seconds; 0 for none.</summary>
    public float cooldown;
}
