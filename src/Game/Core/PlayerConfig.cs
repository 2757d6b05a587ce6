using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>What the start-up hands to the <see cref="Player"/>.</summary>
public class PlayerConfig
{
    /// <summary>Where the save files live.</summary>
    public AbstractFileSystem FileSystem = null!;
    public string Version = "";

    /// <summary>The serializer of the save format, set once the player exists.</summary>
    public JsonSerializer JsonSerializer = null!;
    public bool Debug;

    /// <summary>Makes the rules repeat their draws; null leaves them to chance.</summary>
    public int? RandomSeed;
    public IShareSheet? ShareSheet;
    public IAssetCatalog AssetCatalog = new EmptyAssetCatalog();
}
