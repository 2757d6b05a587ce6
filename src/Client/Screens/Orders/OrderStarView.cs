namespace Velmora.Client;

/// <summary>One star of an order's card, won or not.</summary>
public sealed class OrderStarView : Component
{
    public Graphic On = null!;
    public Graphic Off = null!;

    public void SetOn(bool on)
    {
        On.SetActive(on);
        Off.SetActive(!on);
    }
}
