namespace Velmora.Presentation;

/// <summary>Hears of every bound button's click, for analytics and for the click sound.</summary>
public class ClickEventsApi : AbstractApi
{
    public event Action<SceneObject>? OnButtonClick;

    public event Action<SceneObject>? OnPlayDefaultButtonSound;

    public void ButtonClicked(Button btn, bool withDefaultSound = true)
    {
        OnButtonClick?.Invoke(btn.Object);
        if (withDefaultSound)
            OnPlayDefaultButtonSound?.Invoke(btn.Object);
    }
}
