namespace Velmora.Crafting;

/// <summary>The notices that the parts of the assemble scene send one another.</summary>
public enum AssembleEvent
{
    Start,
    OrvikCreated,

    /// <summary>The pieces are spread. Carries the <see cref="Mechanics"/>.</summary>
    OrvikConfigured,
    Ready,
    Complete,

    /// <summary>Carries whether to rebuild, and whether to move smoothly.</summary>
    RefreshFocus,

    /// <summary>Carries the moving group, the anchored group, the planned positions, the pair and the snap point.</summary>
    SnapStart,
    SnapFinish,
    LockCameraRotation,
    UnlockCameraRotation,
    LockCameraFastZoom,
    UnlockCameraFastZoom,
    Shake,
    RotateTurnover,
}
