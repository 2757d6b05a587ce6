namespace Velmora.Engine;

/// <summary>What a filter of the <see cref="FilteredInputModule"/> gets to edit.</summary>
public sealed class RaycastResultEventArgs : EventArgs
{
    /// <summary>The hits under one pointer, best first. The list is reused: do not keep it.</summary>
    public readonly List<Hit> res = [];
}
