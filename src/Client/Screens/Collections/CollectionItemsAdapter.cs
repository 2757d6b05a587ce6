namespace Velmora.Client;

/// <summary>All the toys of a collection, side by side.</summary>
public sealed class CollectionItemsAdapter : ObsListAdapter<CollectionItem, CollectionItemView>;
