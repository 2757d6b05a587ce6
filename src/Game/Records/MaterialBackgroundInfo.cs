namespace Velmora.Game;

/// <summary>Which backgrounds suit which material.</summary>
public class MaterialBackgroundInfo : AbstractEntityIdString
{
    public string[] bgIds = [];

    /// <summary>For each material id, indexes into <see cref="bgIds"/>.</summary>
    public Map<string, int[]> Map = new();
}
