namespace Velmora.Crafting;

/// <summary>A spray or a stamp, as the controllers drive it. Lengths are in world units.</summary>
public interface IBrush
{
    BrushData GetBrushData();

    void SetDragStep(float dragStep, BrushDragStepFunctionType dragStepFunction);

    /// <summary>Sets the radius.</summary>
    void SetSize(float brushSize);

    void SetDirectionPrecision(float directionPrecision);

    void SetupColor(Color color);

    /// <summary>True for a brush that joins its hits with lines, false for one that stamps.</summary>
    bool IsSmoothDrawing();

    Color GetActiveColor();

    /// <summary>What paints at a point.</summary>
    IReadOnlyList<MeshBrush> GetHitHandlers();

    /// <summary>What paints along a line.</summary>
    IReadOnlyList<SphereBrush> GetConnectedHitHandlers();

    Vector3 GetLastDrawPoint();

    /// <summary>Notes that the brush was applied, which starts a new drag step.</summary>
    void OnPaint(Vector3 hitPoint, float dx, float dy);

    /// <summary>Counts a move towards the drag step, and says whether the next stamp is due.</summary>
    bool IsReady(Vector3 hitPoint, float dx, float dy, float deltaTime);

    void SetHardness(float hardness);

    void SetBlendMode(PaintBlend blend);

    /// <summary>Null paints every activated texture.</summary>
    void SetupTargetTexture(PaintableTexture? texture);
}
