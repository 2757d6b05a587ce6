namespace Velmora.Engine;

/// <summary>
/// Moves its content by drag, inertia and wheel. The content is a child pinned to the top (and to the left, if it
/// scrolls sideways), so that its anchored position is how far it has been scrolled.
/// </summary>
public sealed class ScrollView : Element, IHitArea, IPressHandler, IDragHandler, IWheelHandler
{
    private const float UnitsPerNotch = 180;
    private const float Friction = 2.6f;
    private const float EaseRate = 16;
    private const float MaxStretch = 320;
    private const float StillSpeed = 8;

    [NotCloned]
    private Vector2 velocity;

    /// <summary>What the wheel has asked for and the content has yet to travel.</summary>
    [NotCloned]
    private Vector2 wheelDebt;

    [NotCloned]
    private (Vector2 Pointer, Vector2 Offset)? grab;

    [NotCloned]
    private Vector2 lastOffset;

    public Rectangle Content { get; set; } = null!;
    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }

    /// <summary>How far the content has moved left and up from its start.</summary>
    public Vector2 Offset
    {
        get => Content.AnchoredPosition * new Vector2(-1, 1);
        private set => Content.AnchoredPosition = value * new Vector2(-1, 1);
    }

    /// <summary>The largest offset, as last laid out.</summary>
    public Vector2 Range => Vector2.Max(Content.Box.Size - Rectangle.Box.Size, Vector2.Zero);

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalPosition
    {
        get => 1 - Scalar.InverseLerp(0, FreshRange().Y, Offset.Y);
        set => JumpTo(new(Offset.X, (1 - value) * FreshRange().Y));
    }

    /// <summary>0 at the left, 1 at the right.</summary>
    public float HorizontalPosition
    {
        get => Scalar.InverseLerp(0, FreshRange().X, Offset.X);
        set => JumpTo(new(value * FreshRange().X, Offset.Y));
    }

    private Vector2 FreeAxes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>Goes as near to an offset as the content allows, and stays there.</summary>
    public void JumpTo(Vector2 offset)
    {
        Offset = Vector2.Clamp(offset, Vector2.Zero, FreshRange());
        (velocity, wheelDebt, grab) = (default, default, null);
        Object.Find<RecyclingList>()?.ShowVisibleRows();
    }

    bool IHitArea.IsHitAt(Vector2 local) => Rectangle.Box.Contains(local);

    void IPressHandler.OnPointerDown(PointerEvent pointer) => velocity = default;

    // A frozen view takes the drag too, so that a swipe over a list never counts as a click on a row.
    bool IDragHandler.WantsDrag(PointerEvent pointer)
    {
        var sideways = MathF.Abs(pointer.Travel.X) > MathF.Abs(pointer.Travel.Y);
        return (sideways ? Horizontal : Vertical) || Object.Parent?.FindAbove<IDragHandler>() is null;
    }

    void IDragHandler.OnBeginDrag(PointerEvent pointer) =>
        (grab, lastOffset, velocity, wheelDebt) = (
            (Rectangle.FromScreen(pointer.Position), Offset),
            Offset,
            default,
            default
        );

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (grab is not var (from, offset))
            return;

        var wanted = offset + (Rectangle.FromScreen(pointer.Position) - from) * new Vector2(-1, 1);
        var beyond = wanted - Clamped(wanted);
        var stretched = Clamped(wanted) + beyond * MaxStretch / (Vector2.Abs(beyond) + new Vector2(2 * MaxStretch));
        Offset += (stretched - Offset) * FreeAxes;
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) => grab = null;

    void IWheelHandler.OnWheel(Vector2 notches)
    {
        var turn = Horizontal && !Vertical ? new Vector2(notches.X - notches.Y, 0) : notches * new Vector2(1, -1);
        wheelDebt = (Clamped(Offset + wheelDebt + turn * UnitsPerNotch) - Offset) * FreeAxes;
        velocity = default;
    }

    protected override void OnDisable() => (velocity, wheelDebt, grab) = (default, default, null);

    protected internal override void OnUpdate()
    {
        var seconds = Frame.UnscaledDelta;
        if (seconds <= 0)
            return;

        if (grab is null)
            Coast(seconds);
        else
            velocity = Vector2.Lerp(velocity, (Offset - lastOffset) / seconds, 0.4f);
        lastOffset = Offset;
    }

    private void Coast(float seconds)
    {
        var ease = 1 - MathF.Exp(-EaseRate * seconds);
        wheelDebt *= FreeAxes;
        var wheelStep = wheelDebt.Length() < 1 ? wheelDebt : wheelDebt * ease;
        wheelDebt -= wheelStep;

        var offset = Offset + wheelStep + velocity * FreeAxes * seconds;
        var beyond = offset - Clamped(offset);
        velocity *= MathF.Exp(-(beyond == Vector2.Zero ? Friction : 2 * EaseRate) * seconds);
        if (velocity.Length() < StillSpeed)
            velocity = default;
        Offset = beyond.Length() < 0.5f ? Clamped(offset) : offset - beyond * ease;
    }

    private Vector2 Clamped(Vector2 offset) => Vector2.Clamp(offset, Vector2.Zero, Range);

    private Vector2 FreshRange()
    {
        Rectangle.Refresh();
        return Range;
    }
}
