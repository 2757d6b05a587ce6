namespace Velmora.Game;

/// <summary>What the rules know of a model without loading it.</summary>
public class ModelInfo : UnlockAwareInfo
{
    /// <summary>Stands in for a saved model that the game no longer has.</summary>
    public static readonly ModelInfo UNDEFINED = new();

    public float surfaceArea;
    public float volume;
    public int fragments;
    public ResourceLocation location;

    public bool IsLocal => location == ResourceLocation.Local;

    public override string? GetName() => base.GetName() ?? getObjectMessage("DefaultName", PropertyName);
}
