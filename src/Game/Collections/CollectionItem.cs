using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>One model of a collection. It is open once its order has a star.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class CollectionItem : OrvikManagedEntity<Collections>
{
    private const OrvikViewType OpenedView = OrvikViewType.Collections_CollectionItemOpenedView;

    public readonly Collection Collection;
    public readonly ModelInfo Model;

    [JsonProperty("_isViewed")]
    private bool isViewed;

    public CollectionItem(Collection collection, ModelInfo model)
    {
        Manager = collection.Manager;
        Collection = collection;
        Model = model;
    }

    public int ItemIndex => Collection.Items.IndexOf(this);
    public Order? Order => Manager.Orders.FindOrderForModel(Model.id);
    public bool IsOpened => Order is { IsStarred: true };

    /// <summary>The book has played this item's opening.</summary>
    public bool IsViewed
    {
        get => isViewed;
        set
        {
            isViewed = value;
            Manager.DirtySet();
        }
    }

    public override string GetId() => Model.id;

    public string? GetItemMessage() => Collection.Info.GetMessage(ItemIndex + 1);

    public CharacterInfo? FindCharacterInfo() => Manager.FindItemCharacterInfo(this);

    [HttpInvoke]
    public void ShowOpenedView() => Manager.ViewShowExclusive(OpenedView, this);

    [HttpInvoke]
    public void SetOrderCompleted() => Order?.SetCompleted();

    public void OnItemOpenedViewContinue()
    {
        Manager.ViewHide(OpenedView, this);

        // The popup came up over the finished stage, which has no way out of its own.
        if (Manager.Views.Mode.Is(OrvikViewMode.Mechanics))
            Manager.Orders.SetToMainThenViewShow();
    }

    public void OnItemOpenedViewGoto()
    {
        Manager.ViewHide(OpenedView, this);
        Collection.ShowDialog();
    }
}
