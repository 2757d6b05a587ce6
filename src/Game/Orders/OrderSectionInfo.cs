namespace Velmora.Game;

/// <summary>A shelf of the order book: up to three orders, or a reward. It unlocks by fame.</summary>
public class OrderSectionInfo : UnlockAwareInfo
{
    /// <summary>Each slot holds a model id, a collection id, "1" for a generated order, or nothing.</summary>
    public string? model1;
    public string? model2;
    public string? model3;

    /// <summary>Which order starts for a video instead of energy, counted from 1; 0 for none.</summary>
    public int videoAdModelIndex;
    public bool decoration;

    public ResourceType rewardType;
    public int rewardAmount;
    public string? rewardColor;
    public string? rewardBrush;

    public bool IsResourceReward => rewardAmount > 0;
    public bool IsColorReward => rewardColor != null;
    public bool IsBrushReward => rewardBrush != null;
    public bool IsReward => IsResourceReward || IsColorReward || IsBrushReward;

    public string?[] GetModels() => [model1, model2, model3];
}
