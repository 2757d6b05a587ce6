namespace Velmora.Framework;

/// <summary>Where a bindable object is in its lifecycle.</summary>
public enum BindableState
{
    Unbound,
    Binding,
    Bound,
    Unbinding,
}

public static class BindableStateExtensions
{
    /// <summary>Binding and unbinding are refused in a temporal state.</summary>
    public static bool IsTemporal(this BindableState state) =>
        state is BindableState.Binding or BindableState.Unbinding;
}
