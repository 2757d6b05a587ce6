namespace Velmora.Engine;

/// <summary>A control that is clicked.</summary>
public sealed class Button : Control, IClickHandler
{
    public event Action? Clicked;

    /// <summary>Runs the listeners as a click would, whether or not the button is usable.</summary>
    public void Click() => Clicked?.Invoke();

    public void ClearListeners() => Clicked = null;

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (IsUsable)
            Click();
    }
}
