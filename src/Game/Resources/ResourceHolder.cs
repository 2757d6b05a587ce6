namespace Velmora.Game;

/// <summary>An observable amount of one resource: what the player has, a reward or a price.</summary>
public class ResourceHolder : BindableBean<Resources>, IdAware<ResourceType>
{
    public readonly LongHolder holder = new();
    public ResourceType type;

    /// <summary>Set on the player's own holders only.</summary>
    public Player? Player { get; set; }

    public long Amount => holder.Get();

    ResourceType IdAware<ResourceType>.GetId() => type;

    public long GetAmount() => Amount;

    /// <summary>
    /// Sets the amount without a transaction. In play, the player's amounts change through <see cref="Metrics.Add"/>.
    /// </summary>
    public void SetAmount(long amount) => holder.Set(amount);

    public void Set(ResourceType type, int amount)
    {
        this.type = type;
        SetAmount(amount);
    }

    public bool IsEnough(long required) => Amount >= required;

    public void Add(ResourceHolder source) => Add(source.Amount);

    public void Add(long amount) => holder.Add(amount);

    public override void Clear() => SetAmount(0);

    /// <summary>
    /// Opens the shop where it sells this resource, unless the tutorial has frozen the menu, which is the only way back
    /// from there.
    /// </summary>
    public void OnClick()
    {
        if (Player is { } player && !player.Views.MenuButtonsEnabled.Get())
            player.Shop.SelectSectionAndShowView([type]);
    }

    public override string ToString() => $"{Amount} {type}";
}
