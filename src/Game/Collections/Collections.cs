/*
 * Keeps one Collection for each configured info and turns order progress into popups, rewards and
 * story. The first completion of an order that carries a collection item opens that item's popup,
 * or the completion popup if the whole collection is now open. Closing the completion popup leads
 * to ShowDialog, which either starts the matching dialog in the main mode or goes straight to the
 * book; after a dialog, OnDialogEnd opens the book. Init has to run first, since it fills List and
 * binds the selection to it.
 */
using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>
/// The collections book: its pages, the popups that announce progress, and the dialogs that follow them.
/// </summary>
public class Collections : OrvikAdapter
{
    public readonly InfoSetIdString<CollectionInfo> CollectionInfoSet = Context.GetInfoSetIdString<CollectionInfo>(
        "collections"
    );
    public readonly Events<CollectionsEvent, object> Events = new();

    [JsonProperty]
    public readonly ObsListMapString<Collection> List = new();

    public readonly SingleSelection<Collection> Selection = new()
    {
        HolderFunc = collection => collection.Selected,
        Autoselect = true,
    };

    public override void Init()
    {
        foreach (var info in CollectionInfoSet)
            List.Add(new Collection(this, info));
        Selection.Bind(List);

        Orders.Events.AddListener(OnOrdersEvent);
        Views.Events.AddListener(OnViewsEvent);
    }

    public override void Clear()
    {
        base.Clear();
        // A dialog may still be running; without this its end would open the book after the clear.
        // Removing a handler that is not subscribed does nothing.
        Dialogs.OnDialogEnd -= OnDialogEnd;
        foreach (var collection in List)
            collection.Selected.SetFalse();
    }

    public void SelectCollection(Collection collection) => Selection.Select(collection);

    /// <summary>False on the last page.</summary>
    public bool SelectNext() => Selection.Get() is { } current && TrySelect(List.FindNext(current));

    /// <summary>False on the first page.</summary>
    public bool SelectPrevious() => Selection.Get() is { } current && TrySelect(List.FindPrev(current));

    public void ViewShow() => SetViewMode(OrvikViewMode.Collections);

    public void OnViewFullyShowed() => Events.Fire(CollectionsEvent.ViewFullyShowed, this);

    public void OnCollectionCompleteViewClose(Collection collection)
    {
        // Both buttons end here, and the reward is paid for one of them only.
        if (!IsViewShown(OrvikViewType.Collections_CollectionCompleteView))
            return;

        ViewHide(OrvikViewType.Collections_CollectionCompleteView);
        // The popup can also be opened on demand through ShowCompletedView, which does not check
        // progress, so the reward depends on the live state.
        if (collection.IsCompleted)
            ResourcesAdd(collection.Reward, TransactionType.CollectionCompleted, collection);
        ShowDialog(collection);
    }

    /// <summary>
    /// Tells the part of the story that the collection has reached, if there is one, and then opens the book.
    /// </summary>
    public void ShowDialog(Collection collection)
    {
        SelectCollection(collection);
        // A collection with id "x" and three open items asks for the dialog "x_model3".
        var dialogId = $"{collection.GetId()}_model{collection.OpenedItemCount}";
        if (PlayerInfo.CollectionsSkipDialogs || !Dialogs.StartDialogSafe(dialogId))
        {
            ViewShow();
            return;
        }

        SetViewMode(OrvikViewMode.Main);
        // Subscribed only once a dialog has started. The handler removes itself, so later dialogs
        // do not open the book.
        Dialogs.OnDialogEnd += OnDialogEnd;
    }

    public Collection FindCollection(string type) => List.GetByKey(type);

    public CollectionItem? FindItemForModel(ModelInfo? model) =>
        List.SelectMany(collection => collection.Items).FirstOrDefault(item => item.Model == model);

    public bool IsCollectionModel(ModelInfo? model) => FindItemForModel(model) != null;

    public CollectionItem? GetCollectionItem(string modelId) => FindItemForModel(ModelInfoSet.GetById(modelId));

    /// <summary>The model for the collection's next order; null when all are open.</summary>
    public ModelInfo? GetNextLockedModel(string type)
    {
        // The open count serves as the index of the next item, which relies on items being opened
        // in list order: with two open, index 2 is the third. With all open the index is past the
        // end.
        var collection = FindCollection(type);
        return collection.Items.GetSafe(collection.OpenedItemCount)?.Model;
    }

    public CharacterInfo? FindItemCharacterInfo(CollectionItem item) =>
        CharacterInfoSet.FindById(item.Collection.Info.GetNpcAt(item.ItemIndex));

    private bool TrySelect(Collection? collection)
    {
        if (collection != null)
            SelectCollection(collection);
        return collection != null;
    }

    private void OnDialogEnd()
    {
        Dialogs.OnDialogEnd -= OnDialogEnd;
        ViewShow();
    }

    private void OnViewsEvent(ViewsEvent type, object payload)
    {
        // Entering the book selects the last collection with any progress, replacing the earlier
        // selection: Completed, Active, Locked gives the second. If all are locked, the first is
        // taken.
        if (type == ViewsEvent.SetModeBefore && payload is OrvikViewMode.Collections)
            TrySelect(List.FindLast(collection => !collection.IsLocked) ?? List.GetSafe(0));
    }

    private void OnOrdersEvent(OrdersEvent type, object payload)
    {
        if (type != OrdersEvent.OrderCompletedFirstTime || payload is not Order { CollectionItem: { } item })
            return;

        // Completion is read from the orders' stars, so the last star must be set before this
        // event fires.
        if (item.Collection.IsCompleted)
            item.Collection.ShowCompletedView();
        else
            item.ShowOpenedView();
    }
}
