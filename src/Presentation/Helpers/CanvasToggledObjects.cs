namespace Velmora.Presentation;

/// <summary>Shows one set of objects while the toggle on its object is on, and another while it is off.</summary>
public sealed class CanvasToggledObjects : Component
{
    public List<SceneObject> on = [];
    public List<SceneObject> off = [];

    public event Action? onEvent;

    public event Action? offEvent;

    public void UpdateObjects(bool val)
    {
        foreach (var shown in on)
            shown.Active = val;
        foreach (var hidden in off)
            hidden.Active = !val;
    }

    public void FireEvents(bool val) => (val ? onEvent : offEvent)?.Invoke();

    protected override void OnCreate()
    {
        var toggle = Object.Get<Toggle>();
        toggle.Changed += Follow;
        Follow(toggle.IsOn);
    }

    private void Follow(bool val)
    {
        UpdateObjects(val);
        FireEvents(val);
    }
}
