namespace Velmora.Client;

/// <summary>Anything that shows a section of the shop.</summary>
public abstract class ShopSectionAbstractView : BindableComponent<ShopSection>;
