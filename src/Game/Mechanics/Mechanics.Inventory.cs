/*
 * Decides which brushes and colours the palette offers. InitInventory builds the colour list once
 * and marks the colours that order sections give as rewards; UpdateInventory then works out
 * availability from the order counts, Config and the saved rewards. A locked brush is left out of
 * Brushes, while a locked colour stays in ColorInstances with Disabled set. At a run's start
 * OfferWhatTheTaskNeeds has to come after UpdateInventory, which would undo its additions.
 */
using Newtonsoft.Json;

namespace Velmora.Game;

// The brushes and colours that the player may use.
public partial class Mechanics
{
    public readonly ObsListMapString<BrushInfo> Brushes = new();

    /// <summary>Every colour of the game, the usable ones first.</summary>
    public readonly ObsListMapString<ColorInstance> ColorInstances = new();

    /// <summary>Brushes that are the reward of an order section, and unlock in no other way.</summary>
    public readonly List<BrushInfo> FameIgnoreBrushes = [];

    [JsonProperty]
    public readonly List<BrushInfo> RewardedBrushes = [];

    [JsonProperty]
    public readonly List<ColorInfo> RewardedColors = [];

    /// <summary>
    /// Only the saved list changes here; the colour's Disabled flag follows at the next
    /// UpdateInventory.
    /// </summary>
    public void RewardColor(ColorInfo color, OrderSection section)
    {
        AddReward(RewardedColors, color);
        Views.ShowLootboxView(color, TransactionType.OrderSectionReward, section);
    }

    public void RewardBrush(BrushInfo brush, OrderSection section)
    {
        AddReward(RewardedBrushes, brush);
        Views.ShowLootboxView(brush, TransactionType.OrderSectionReward, section);
    }

    public BrushInfo? SelectRandomPaintBrush()
    {
        UpdateInventory();
        return Rnd.RandomElement(Brushes.List, remove: false);
    }

    /// <summary>
    /// Disabled colours are in the list too, so a caller that wants only usable ones must say so in
    /// the filter.
    /// </summary>
    public ColorInfo? SelectRandomColor(Func<ColorInstance, bool>? filter)
    {
        UpdateInventory();
        return Rnd.RandomElement(ColorInstances.List, filter, remove: false)?.Info;
    }

    private void InitInventory()
    {
        foreach (var color in ColorInfoSet)
            ColorInstances.Add(new ColorInstance(color) { Manager = this });

        // The colours must exist by now, because GetByKey looks each reward colour up among them.
        foreach (var section in Orders.RewardSections)
        {
            if (section.rewardBrush is { } brushId)
                FameIgnoreBrushes.Add(BrushInfoSet.GetById(brushId));
            if (section.rewardColor is { } colorId)
                ColorInstances.GetByKey(colorId).Reward = true;
        }
    }

    private void AddReward<T>(List<T> rewarded, T item)
    {
        LangHelper.Validate(item != null && !rewarded.Contains(item));
        rewarded.Add(item);
        DirtySet();
    }

    private void UpdateInventory()
    {
        var starredOrders = Orders.GetStarredOrderCount();
        var unlocked = BrushInfoSet.Where(brush =>
            Config.InventoryFull || (brush.Accept(starredOrders) && !FameIgnoreBrushes.Contains(brush))
        );
        Brushes.Clear();
        // Union yields a brush once even when it is both unlocked by orders and rewarded.
        foreach (var brush in unlocked.Union(RewardedBrushes))
            Brushes.Add(brush);

        var startedOrders = Orders.GetStartedOrderCount();
        foreach (var color in ColorInstances)
        {
            var given = Config.InventoryFull || RewardedColors.Contains(color.Info);
            // A reward colour stays disabled at any order count until it is given: with given
            // false and Reward true the result is true, and Accept is not asked.
            color.Disabled = !given && (color.Reward || !color.Info.Accept(startedOrders));
        }
        SortColors();
    }

    /// <summary>Tasks are drawn by other rules than the palette is, and must never ask for what it lacks.</summary>
    private void OfferWhatTheTaskNeeds()
    {
        if (Config.PaintBrush is { } brush && !Brushes.Contains(brush))
            Brushes.Add(brush);

        foreach (var color in ColorInstances)
        {
            if (color.Info == Config.PaintColor || color.Info == Config.PaintColor2)
                color.Disabled = false;
        }
        SortColors();
    }

    private void SortColors()
    {
        // False sorts before true, so usable colours come first, and each group keeps the order of
        // ColorInfoSet.
        ColorInstances.Sort(Comparer<ColorInstance>.Create((a, b) => Rank(a).CompareTo(Rank(b))));

        (bool, int) Rank(ColorInstance color) => (color.Disabled, ColorInfoSet.List.IndexOf(color.Info));
    }
}
