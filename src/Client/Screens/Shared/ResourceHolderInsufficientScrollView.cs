namespace Velmora.Client;

/// <summary>One row for each resource that the player is short of.</summary>
public sealed class ResourceHolderInsufficientScrollView
    : ObsListAdapter<ResourceHolderCheck, ResourceHolderInsufficientView>;
