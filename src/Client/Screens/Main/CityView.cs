/*
 * Gives each building a click that plays the building sound and then calls the show method of its
 * model. Binding shows the signs and unbinding hides them, so the list, which TownTemplate fills,
 * has to be complete before the view is bound.
 */
namespace Velmora.Client;

/// <summary>The three buildings of the square, each the way into a view mode.</summary>
public sealed class CityView : BindableComponent<Player>
{
    public Button Shop = null!;
    public Button Collections = null!;
    public Button Orders = null!;
    public List<CityButton> Signs = [];

    protected override void OnBind()
    {
        BindBuilding(Shop, Model.Shop.OnViewShow);
        BindBuilding(Collections, Model.Collections.ViewShow);
        BindBuilding(Orders, Model.Orders.ViewShow);
        Signs.ForEach(sign => sign.Show());
    }

    protected override void OnUnbind() => Signs.ForEach(sign => sign.Hide());

    private void BindBuilding(Button building, Action enter) =>
        BindClick(
            building,
            () =>
            {
                OrvikSoundsApi.Instance.OnSoundButtonClickBuilding();
                enter();
            }
        );
}
