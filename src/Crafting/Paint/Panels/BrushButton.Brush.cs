/*
 * Lets a button act as a brush by keeping an engine brush on its own object. SetupPaintBrush
 * replaces that brush whenever the place is filled, and the setters pass their values on to
 * whichever brush is there at the time, so they have no effect on an empty place. Pacing is shared
 * between IsReady, which says whether the next stamp is due, and OnPaint, which records a stamp
 * and starts the next wait. SetDragStep has to be given the function named in the brush data,
 * since IsReady reads the step in that unit.
 */
namespace Velmora.Crafting;

// The brush: an engine brush on the button's own object, and the pacing of its stamps.
public sealed partial class BrushButton : IBrush
{
    private const float DecalDepth = 0.3f;
    private const float DecalFacingLimit = 0.8f;

    /// <summary>
    /// Holds one brush, or none for an empty place. A spray is listed here and in
    /// connectedHitHandlers, a decal only here, so a direction precision never reaches a decal.
    /// </summary>
    private readonly List<MeshBrush> hitHandlers = [];
    private readonly List<SphereBrush> connectedHitHandlers = [];
    private Color activeColor = Color.Clear;
    private Vector3 lastDrawPoint;

    /// <summary>Seconds, or a squared length.</summary>
    private float dragStep;

    /// <summary>What is left of the drag step since the last stamp.</summary>
    private float budget;

    /// <summary>
    /// Call this only when HasBrush is true; for an empty place it returns null in spite of its
    /// type.
    /// </summary>
    public BrushData GetBrushData() => brushData!;

    /// <summary>
    /// Also true for an empty place, because a null type differs from Decal.
    /// </summary>
    public bool IsSmoothDrawing() => brushData?.Type != PaintBrushType.Decal;

    public Color GetActiveColor() => activeColor;

    public Vector3 GetLastDrawPoint() => lastDrawPoint;

    public IReadOnlyList<MeshBrush> GetHitHandlers() => hitHandlers;

    public IReadOnlyList<SphereBrush> GetConnectedHitHandlers() => connectedHitHandlers;

    public void SetSize(float brushSize) => hitHandlers.ForEach(brush => brush.Radius = brushSize);

    public void SetHardness(float hardness) => hitHandlers.ForEach(brush => brush.Hardness = hardness);

    public void SetBlendMode(PaintBlend blend) => hitHandlers.ForEach(brush => brush.Blend = blend);

    public void SetupTargetTexture(PaintableTexture? texture) => hitHandlers.ForEach(brush => brush.Target = texture);

    public void SetDirectionPrecision(float directionPrecision) =>
        connectedHitHandlers.ForEach(brush => brush.DirectionPrecision = directionPrecision);

    /// <summary>
    /// The colour is remembered even with no engine brush to take it, but SetupPaintBrush does not
    /// apply it to a new one.
    /// </summary>
    public void SetupColor(Color color)
    {
        activeColor = color;
        hitHandlers.ForEach(brush => brush.Color = color);
    }

    /// <summary>
    /// Lengths are squared here because IsReady compares them with squared lengths and takes no
    /// root: a step of 3 is kept as 9. A time stays in seconds.
    /// </summary>
    public void SetDragStep(float step, BrushDragStepFunctionType dragStepFunction) =>
        dragStep = dragStepFunction switch
        {
            BrushDragStepFunctionType.Time => step,
            BrushDragStepFunctionType.ScreenPathLength or BrushDragStepFunctionType.WorldDistanceToLastDrawPoint => step
                * step,
            _ => throw new ArgumentOutOfRangeException(nameof(dragStepFunction)),
        };

    /// <summary>
    /// The budget restarts at a full step, so an overrun from the last wait is not carried over.
    /// </summary>
    public void OnPaint(Vector3 hitPoint, float dx, float dy) => (lastDrawPoint, budget) = (hitPoint, dragStep);

    /// <summary>
    /// Asking is not free of effect: the first two cases spend the budget, so call this once per
    /// movement. With a time step of 0.1 and calls 0.04 apart, the budget goes 0.06, 0.02, -0.02,
    /// and the third call is ready. The world distance case leaves the budget alone and measures
    /// from the last stamp.
    /// </summary>
    public bool IsReady(Vector3 hitPoint, float dx, float dy, float deltaTime) =>
        GetBrushData().DragStepFunction switch
        {
            BrushDragStepFunctionType.Time => (budget -= deltaTime) <= 0,
            BrushDragStepFunctionType.ScreenPathLength => (budget -= dx * dx + dy * dy) <= 0,
            BrushDragStepFunctionType.WorldDistanceToLastDrawPoint => Vector3.DistanceSquared(lastDrawPoint, hitPoint)
                >= dragStep,
            var unknown => throw new ArgumentOutOfRangeException(nameof(BrushData.DragStepFunction), unknown, null),
        };

    /// <summary>
    /// The old brush goes first, even when the data is null, so refilling a place never leaves two
    /// brushes on the object.
    /// </summary>
    private void SetupPaintBrush(BrushData? data)
    {
        CleanupPaintBrushes();
        if (data is null)
            return;

        hitHandlers.Add(
            data.Type switch
            {
                PaintBrushType.Spray => AddSpray(),
                PaintBrushType.Decal => AddStamp(data),
                _ => throw new ArgumentOutOfRangeException(nameof(data), data.Type, "Unknown brush type."),
            }
        );
        SetHardness(data.Hardness);
    }

    private SphereBrush AddSpray()
    {
        var spray = Object.Add(new SphereBrush { Blend = PaintBlend.Replace });
        connectedHitHandlers.Add(spray);
        return spray;
    }

    private DecalBrush AddStamp(BrushData data)
    {
        // A decal takes its step straight from its data; AddSpray sets none, so a spray depends on
        // a call to SetDragStep from outside.
        SetDragStep(data.DragStep, data.DragStepFunction);
        return Object.Add(
            new DecalBrush
            {
                Blend = PaintBlend.Alpha,
                Shape = data.DecalTexture,
                Depth = DecalDepth,
                FacingLimit = DecalFacingLimit,
                RandomRoll = true,
            }
        );
    }

    private void CleanupPaintBrushes()
    {
        // Walking this list alone destroys a spray once, although it stands in both lists.
        hitHandlers.ForEach(brush => brush.DestroyNow());
        hitHandlers.Clear();
        connectedHitHandlers.Clear();
    }
}
