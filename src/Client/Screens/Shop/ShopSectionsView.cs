namespace Velmora.Client;

/// <summary>The list of the shop's sections.</summary>
public sealed class ShopSectionsView : ObsListAdapter<ShopSection, ShopSectionView>;
