namespace Velmora.Game;

/// <summary>
/// One gain, as the reward and lootbox views show it: a resource change, a colour or a brush. Each gain has its own,
/// since energy can tick in while another reward is still on screen.
/// </summary>
public class Reward : OrvikManagedEntity<Views>
{
    private TransactionType transactionType;
    private object? payload;

    public ResourceModifiedData? ResourceModifiedData { get; set; }

    public ColorInfo? ColorInfoReward { get; set; }

    public BrushInfo? BrushInfoReward { get; set; }

    public TransactionType TransactionType
    {
        get => ResourceModifiedData?.TransactionType ?? transactionType;
        set => transactionType = value;
    }

    public object? Payload
    {
        get => ResourceModifiedData?.Payload ?? payload;
        set => payload = value;
    }

    public bool IsOnlyResourceReward => Contents is (not null, null, null);

    public bool IsOnlyColorReward => Contents is (null, not null, null);

    public bool IsOnlyBrushReward => Contents is (null, null, not null);

    private (ResourceModifiedData?, ColorInfo?, BrushInfo?) Contents =>
        (ResourceModifiedData, ColorInfoReward, BrushInfoReward);

    public string? GetDescription() =>
        Contents switch
        {
            ({ ResourceType: ResourceType.Fame }, null, null) => getObjectMessage("Fame"),
            ({ ResourceType: ResourceType.Energy }, null, null) => getObjectMessage("Energy"),
            (null, not null, null) => getObjectMessage("Color"),
            (null, null, not null) => getObjectMessage("Brush"),
            _ => null,
        };

    /// <summary>The lootbox's button.</summary>
    public void OnContinue()
    {
        Manager.OnLootboxContinue(this);
        if (Payload is OrderSection section)
            Manager.Orders.SectionRemove(section);
    }

    public void OnAnimationEnd() => Manager.OnRewardViewAnimationEnd(this);

    public override void Clear()
    {
        ResourceModifiedData = null;
        ColorInfoReward = null;
        BrushInfoReward = null;
        transactionType = default;
        payload = null;
    }
}
