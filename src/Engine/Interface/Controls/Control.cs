namespace Velmora.Engine;

/// <summary>
/// Something the player operates. Its pressed, hovered, selected and disabled looks are added while it is drawn, so
/// they never fight a clip or a tween over the object's scale, and the area that takes the pointer stays put.
/// </summary>
public abstract class Control : Element, IHitArea, IPressHandler
{
    private const float Stiffness = 700;
    private const float Damping = 24;
    private const float PulseSeconds = 1;
    private const float PulseGrowth = 0.1f;
    private const float PressedBrightness = 0.9f;

    /// <summary>1 when pressed, a little below 0 when hovered.</summary>
    [NotCloned]
    private float depth;

    [NotCloned]
    private float depthSpeed;

    [NotCloned]
    private float selectedFor;

    public bool Interactable { get; set; } = true;

    /// <summary>The scale when pressed; 1 for a control that shows neither press nor hover.</summary>
    public float PressedScale { get; set; } = 0.92f;
    public bool GreysOut { get; set; } = true;

    /// <summary>How far outside its rectangle it still takes the pointer.</summary>
    public float HitMargin { get; set; }

    /// <summary>When false, only its graphics that are hit targets take the pointer, as around a spotlight's hole.</summary>
    public bool TakesOwnArea { get; set; } = true;

    /// <summary>A selected control pulses, to draw the eye.</summary>
    [field: NotCloned]
    public bool IsSelected { get; set; }

    [field: NotCloned]
    public bool IsPressed { get; private set; }

    [field: NotCloned]
    public bool IsHovered { get; internal set; }

    public bool IsUsable => IsRunning && Interactable;

    public bool IsHitAt(Vector2 local) => TakesOwnArea && ((Edges)(-HitMargin)).Inside(Rectangle.Box).Contains(local);

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed = IsUsable;

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    protected override void OnDisable() => (IsPressed, IsHovered, depth, depthSpeed) = (false, false, 0, 0);

    protected internal override void OnLateUpdate()
    {
        selectedFor = IsSelected ? selectedFor + Frame.UnscaledDelta : 0;

        var target =
            !Interactable ? 0
            : IsPressed ? 1
            : IsHovered ? -0.35f
            : 0;
        var step = MathF.Min(Frame.UnscaledDelta, 1 / 50f);
        depthSpeed += ((target - depth) * Stiffness - depthSpeed * Damping) * step;
        depth += depthSpeed * step;
        if (MathF.Abs(target - depth) + MathF.Abs(depthSpeed) < 0.02f)
            (depth, depthSpeed) = (target, 0);
    }

    internal void ShowState(ref Matrix3x2 worldToTarget, ref Look look)
    {
        var press = PressedScale == 1 ? 0 : depth;
        var pulse = PulseGrowth * (1 - MathF.Cos(selectedFor * MathF.Tau / PulseSeconds)) / 2;
        var scale = 1 + (PressedScale - 1) * press + pulse;
        if (scale != 1)
            worldToTarget =
                Matrix3x2.CreateScale(scale, Object.ToWorldPoint(new(Rectangle.Box.Center, 0)).XY) * worldToTarget;

        var brightness = Scalar.Lerp(1, PressedBrightness, press);
        look = look.Times(new(brightness, brightness, brightness), GreysOut && !IsUsable ? 1 : 0);
    }
}
