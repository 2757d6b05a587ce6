namespace Velmora.Engine;

/// <summary>A control that is on or off.</summary>
public sealed class Toggle : Control, IClickHandler
{
    private bool isOn;

    /// <summary>Also for changes that code makes.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, report: true);
    }

    /// <summary>Active while the toggle is on.</summary>
    public SceneObject? WhenOn { get; set; }

    /// <summary>Active while the toggle is off.</summary>
    public SceneObject? WhenOff { get; set; }

    /// <summary>A click cannot switch it off; switching it on switches off the radio toggles among its siblings.</summary>
    public bool IsRadio { get; set; }

    public void SetSilently(bool on) => Set(on, report: false);

    public void ClearListeners() => Changed = null;

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (IsUsable)
            IsOn = IsRadio || !IsOn;
    }

    protected override void OnEnable() => ShowValue();

    private void Set(bool on, bool report)
    {
        if (on == isOn)
            return;

        isOn = on;
        ShowValue();
        if (on && IsRadio)
            foreach (var sibling in Object?.Parent?.Children.ToArray() ?? [])
                if (sibling != Object && sibling.Find<Toggle>() is { IsRadio: true } other)
                    other.Set(false, report);
        if (report)
            Changed?.Invoke(on);
    }

    private void ShowValue()
    {
        WhenOn?.Active = isOn;
        WhenOff?.Active = !isOn;
    }
}
