/*
 * Builds one page of the collections book from its info, with one item per model id, and derives
 * progress from the orders instead of storing it. The state, its flags and the completion text all
 * come from OpenedItemCount, which asks each item at the moment of the call whether its order is
 * starred. Popups, the reward payment and dialogs go through the Collections manager.
 */
using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>A themed set of models. Its state follows from the stars of the orders that carry them.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class Collection : OrvikManagedEntity<Collections>
{
    public readonly CollectionInfo Info;
    public readonly BoolHolder Selected = new();
    public readonly ResourceHolder Reward = new();

    [JsonProperty]
    public readonly ObsListMapString<CollectionItem> Items = new();

    public Collection(Collections manager, CollectionInfo info)
    {
        // Must be set before the items are made, because the CollectionItem constructor copies it
        // from here.
        Manager = manager;
        Info = info;
        Reward.Set(info.rewardType, info.rewardAmount);
        foreach (var modelId in info.GetModels())
            Items.Add(new CollectionItem(this, manager.ModelInfoSet.GetById(modelId)));
    }

    public int OpenedItemCount => GetItemCount(opened: true);

    /// <summary>
    /// With six items, 0 open gives Locked, 1 to 5 Active and 6 Completed. The zero test comes
    /// first, so a collection without items stays Locked.
    /// </summary>
    public CollectionState State =>
        OpenedItemCount == 0 ? CollectionState.Locked
        : OpenedItemCount < Items.Count ? CollectionState.Active
        : CollectionState.Completed;

    public bool IsLocked => State == CollectionState.Locked;
    public bool IsActive => State == CollectionState.Active;
    public bool IsCompleted => State == CollectionState.Completed;
    public string ItemCompletionText => $"{OpenedItemCount}/{Items.Count}";

    public override string GetId() => Info.id;

    public int GetItemCount(bool opened) => Items.Count(item => item.IsOpened == opened);

    /// <summary>The closing words of the collection's story.</summary>
    public string? GetCollectionMessage() => Info.GetMessage(Items.Count + 1);

    [HttpInvoke]
    public void ShowCompletedView() =>
        Manager.ViewShowExclusive(OrvikViewType.Collections_CollectionCompleteView, this);

    public void OnCompleteViewContinue() => Manager.OnCollectionCompleteViewClose(this);

    public void OnCompleteViewGoto() => Manager.OnCollectionCompleteViewClose(this);

    public void ShowDialog() => Manager.ShowDialog(this);
}
