namespace Velmora.Client;

/// <summary>The shop's doorstep, and the dog who waits on it.</summary>
public sealed class ShopSectionDogView : ShopSectionAbstractView
{
    public Button DogButton = null!;

    protected override void OnBind() =>
        BindClick(DogButton, () => OrvikSoundsApi.Instance.OnSoundShopClickDog(), withDefaultSound: false);
}
