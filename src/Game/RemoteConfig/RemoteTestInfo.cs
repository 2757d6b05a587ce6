using Newtonsoft.Json.Linq;

namespace Velmora.Game;

/// <summary>The remote value "info": an A/B test, the player's variant, and the records that the variant replaces.</summary>
public class RemoteTestInfo
{
    public string? test;
    public string? group;

    /// <summary>By the path a record or set is loaded from, such as "Info/PlayerInfo".</summary>
    public Dictionary<string, JToken?>? data = [];
}
