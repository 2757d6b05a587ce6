/*
 * Stands for one section in the list and borrows the view that suits its type from a pool. Binding
 * obtains that view for this object and model, and unbinding releases it. It also watches the
 * selected section, to have the enclosing ShopView scroll here.
 */
namespace Velmora.Client;

/// <summary>A place in the shop's list, which it fills with the view for its section's type.</summary>
public sealed class ShopSectionView : ShopSectionAbstractView
{
    public ShopSectionArticlesView Articles = null!;
    public ShopSectionBeaverView Beaver = null!;
    public ShopSectionBundleView Bundle = null!;
    public ShopSectionDogView Dog = null!;

    private ShopSectionAbstractView Template =>
        Model.Info.type switch
        {
            ShopSectionType.Article => Articles,
            ShopSectionType.Beaver => Beaver,
            ShopSectionType.Bundle => Bundle,
            ShopSectionType.Dog => Dog,
            var type => throw new InvalidOperationException($"No view for a shop section of type {type}"),
        };

    protected override void OnBind()
    {
        var view = ViewPoolApi.ObtainView(Template, Object, Model);
        AddUnbindAction(() => ViewPoolApi.ReleaseView(view));
        // The sections watch the same holder, so each compares the value with its own model and
        // only a match scrolls.
        BindToHolder(
            Model.Manager.SelectedSection.Selected,
            selected =>
            {
                if (selected == Model)
                    Object.FindAbove<ShopView>()!.ScrollToSection(this);
            }
        );
    }
}
