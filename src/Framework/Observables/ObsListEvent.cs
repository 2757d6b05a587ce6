namespace Velmora.Framework;

/// <summary>An observable list announces each change twice: before and after it.</summary>
public enum ObsListEvent
{
    AddBefore,
    AddAfter,
    RemoveBefore,
    RemoveAfter,
    ClearBefore,
    ClearAfter,
}
