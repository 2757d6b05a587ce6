/*
 * Feeds each touch to the tools that were added for the run. The zone is a trigger moved to the
 * point under the finger, and the motes react to it themselves; a tap casts a ray and breaks the
 * mote it hits. While a stroke of the zone lasts, onCleaning is set and the camera's input is
 * locked, and LiftZone undoes both.
 */
namespace Velmora.Crafting;

/// <summary>Breaks motes: lumps by a tap, and crumbs by a zone that follows the finger over the model.</summary>
public sealed class CleanToolsController : Component
{
    private const string PopSound = "motePop";

    public SphereCollider CleanupZoneToolTemplate = null!;

    private readonly List<CleanControlType> activeTools = [];
    private CameraController cameraController = null!;

    [NotCloned]
    private SphereCollider? brushTool;
    private bool onCleaning;

    public bool HandleInputEvents { get; set; } = true;

    public void AddActiveTool(CameraController camera, CleanControlType tool)
    {
        cameraController = camera;
        activeTools.AddIfMissing(tool);
        // One zone is made and then reused, and it stays hidden until a press hits something.
        if (tool == CleanControlType.Brush)
            (brushTool ??= CleanupZoneToolTemplate.Clone(Object)).SetActive(false);
    }

    /// <summary>
    /// Does nothing before AddActiveTool has made the zone, so the motes have to be set up before
    /// the mud's strokes.
    /// </summary>
    public void SetBrushSize(float radius) => brushTool?.Radius = radius;

    /// <summary>Returns whether a tap broke a mote, in which case the touch is spent.</summary>
    public bool HandleInputEvent(InputEvent type, InputEventData data)
    {
        if (!HandleInputEvents)
            return false;

        if (activeTools.Contains(CleanControlType.Brush))
            HandleZone(type, data.Pos0);
        return type == InputEvent.OnMouseDown && activeTools.Contains(CleanControlType.Tap) && TryTap(data.Pos0);
    }

    /// <summary>Takes the zone off the model, as lifting the finger does.</summary>
    public void LiftZone()
    {
        // Only a stroke that took the lock gives it back, so LiftZone may also be called when no
        // stroke is running.
        if (onCleaning)
            cameraController.UnlockInput();
        onCleaning = false;
        brushTool?.SetActive(false);
    }

    public void Cleanup()
    {
        LiftZone();
        activeTools.Clear();
    }

    private void HandleZone(InputEvent type, Vector2 pointer)
    {
        if (type == InputEvent.OnMouseDown)
        {
            // A press that hits nothing starts no stroke and does not lock the camera. A stroke
            // that has started lasts until it is lifted: off the model the zone is only hidden,
            // and it returns when the finger does.
            onCleaning = PlaceZone(pointer);
            if (onCleaning)
                cameraController.LockInput();
        }
        else if (type == InputEvent.OnMouseMove && onCleaning)
            PlaceZone(pointer);
        else if (type == InputEvent.OnMouseUp)
            LiftZone();
    }

    private bool PlaceZone(Vector2 pointer)
    {
        var placed = Cast(pointer, out var hit);
        if (placed)
            brushTool!.Object.Position = hit.Point;
        brushTool!.SetActive(placed);
        return placed;
    }

    private bool TryTap(Vector2 pointer)
    {
        if (
            !Cast(pointer, out var hit)
            || hit.Collider.Object.Find<CleanFragmentMote>() is not { } mote
            || !mote.CanBreakByTool(CleanControlType.Tap)
        )
            return false;

        mote.Break();
        OrvikSoundsApi.Instance.Play(PopSound);
        return true;
    }

    private bool Cast(Vector2 pointer, out RayHit hit) =>
        Collisions.Raycast(cameraController.Camera.ScreenPointToRay(pointer), out hit);
}
