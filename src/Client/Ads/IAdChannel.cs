namespace Velmora.Client;

/// <summary>The advertisements of one kind. Each is loaded for an ad unit, and can be shown once.</summary>
public interface IAdChannel
{
    event Action? Loaded;

    /// <summary>With the unit and the service's error code.</summary>
    event Action<string, int>? LoadFailed;

    /// <inheritdoc cref="LoadFailed"/>
    event Action<string, int>? DisplayFailed;

    event Action? Displayed;

    /// <summary>With the unit.</summary>
    event Action<string>? Clicked;

    event Action? Hidden;

    /// <summary>With the unit, and the reward's label and amount.</summary>
    event Action<string, string, int>? Rewarded;

    bool IsReady(string? unitId);

    void Load(string? unitId);

    void Show(string? unitId);
}
