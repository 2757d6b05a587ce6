namespace Velmora.Crafting;

// The moves that the camera makes by itself: framing, the shake and the final turn around the finished model.
public sealed partial class CameraController
{
    /// <summary>The result screen leaves the model a roughly square opening.</summary>
    private const float FinalAspect = 1.1f;

    public Ease CameraFocusAnimEasing = Ease.InOutSine;
    public float CameraFocusTime = 1;
    public bool WideFocus;

    /// <summary>Added to the half-height when the view follows a model that has changed.</summary>
    public float ZoomForceDiff = -0.4f;

    public float CameraShakeTime = 0.07f;
    public int CameraShakeRepeat = 2;
    public Vector3 CameraShakeVec = new(0, 0.04f, 0);

    public float FinalOrthoHeightAdd = 2;

    /// <summary>Degrees a second.</summary>
    public float FinalRotationSpeed = 30;

    /// <summary>How far below the model's centre the final view aims.</summary>
    public float FinalCameraYDif = 1;
    public Vector3 FinalCameraAngle = new(15, 180, 0);
    public float FinalCameraFocusTime = 1;

    private float rotationSpeed;

    /// <summary>The final move has begun. The run ends with it, so nothing may cancel it or pull against it.</summary>
    private bool finalMove;
    private bool finalTurn;

    public static Quaternion GetRotation(RotationMode mode) =>
        mode switch
        {
            RotationMode.Back => Rotations.Euler(0, 180, 0),
            RotationMode.Left => Rotations.Euler(0, -90, 0),
            RotationMode.Right => Rotations.Euler(0, 90, 0),
            RotationMode.FrontTopLeft => Rotations.Euler(45, -135, 0),
            RotationMode.FrontTopRight => Rotations.Euler(45, 135, 0),
            RotationMode.FrontLeft => Rotations.Euler(0, 150, 0),
            _ => Quaternion.Identity,
        };

    /// <summary>Frames the model from one of the preset directions.</summary>
    public void PrettyFocus(bool smooth, float sizeOffset, RotationMode rotationMode, Action? onFinish = null)
    {
        var height = ComputeOrthoHeight(sizeOffset);
        if (!smooth)
        {
            targetRotation = GetRotation(rotationMode);
            JumpTo(height);
            onFinish?.Invoke();
            return;
        }

        Sweep(GetRotation(rotationMode), globalAabb.Center, CameraFocusTime);
        Glide(targetOrthoHeight, height, CameraFocusTime, value => targetOrthoHeight = value)
            .Then(() => onFinish?.Invoke());
    }

    /// <summary>Follows a model that has changed shape. It is measured anew whether or not it was rebuilt.</summary>
    public void RefreshFocus(bool rebuild, bool smooth) => Focus(smooth, ZoomForceDiff);

    /// <summary>Frames the model anew, without turning.</summary>
    public void Focus(bool smooth, float sizeOffset, Action? onFinish = null)
    {
        if (finalMove)
            Complete();
        else if (smooth)
        {
            var height = ComputeOrthoHeight(sizeOffset);
            if (!zoomActive)
                Glide(targetOrthoHeight, height, CameraFocusTime, value => targetOrthoHeight = value);
            Glide(globalPivotPoint, globalAabb.Center, CameraFocusTime, value => globalPivotPoint = value)
                .Then(Complete);
        }
        else
        {
            JumpTo(ComputeOrthoHeight(sizeOffset));
            Complete();
        }

        void Complete()
        {
            onFinish?.Invoke();
            Model.OnFocusComplete();
        }
    }

    /// <summary>Steps back to show the finished model, and then circles it until the next set-up.</summary>
    public void FinalFocus(Action? onFinish)
    {
        Model.Fire(MechanicsEvent.BeforeFinalFocus);
        var height = ComputeOrthoHeight(FinalOrthoHeightAdd, FinalAspect);
        (finalMove, finalTurn) = (true, false);

        Sweep(Rotations.Euler(FinalCameraAngle), FinalPivot(), FinalCameraFocusTime).Then(BeginFinalTurn);
        Glide(targetOrthoHeight, height, FinalCameraFocusTime, value => OrthoHeight = value)
            .Then(() => onFinish?.Invoke());
    }

    public void Shake()
    {
        if (finalMove)
            return;

        ResetAnimations();
        stopUpdate = true;
        Tweens
            .Move(Object, Object.Position + CameraShakeVec, CameraShakeTime)
            .Loop(CameraShakeRepeat)
            .Then(() => stopUpdate = false);
    }

    /// <summary>Measures the model as it stands, and returns the half-height that shows it from every side.</summary>
    private float ComputeOrthoHeight(float add, float forceRatio = 0)
    {
        RefreshAabb();
        var extents = globalAabb.Extents;
        var (level, whole) = (MathUtils.Magnitude(extents.X, extents.Z), extents.Length());
        var (height, shape) = WideFocus && whole > level ? (level, whole / level) : (whole, level / whole);
        var aspect = forceRatio > 0 ? forceRatio : PlayArea.Size.X / PlayArea.Size.Y;
        return MaxOrtoHeight = (aspect >= shape ? height : height * shape / aspect) + add;
    }

    // A whole model turns about its own upright axis. About that of one loose piece, the others of a lost run would
    // swing out of the picture.
    private Vector3 FinalPivot()
    {
        var origin = colliders[0].Object.Position;
        var isWhole = colliders.TrueForAll(piece => piece.Object.Position.AlmostEqual(origin));
        return (isWhole ? origin : globalAabb.Center) with { Y = globalAabb.Center.Y - FinalCameraYDif };
    }

    private void JumpTo(float height)
    {
        OrthoHeight = height;
        SetPivots(globalAabb.Center);
        RemoveInertia();
    }

    /// <summary>Ends whatever the rig was doing and takes it from where it is seen to a new view. Returns the turn.</summary>
    private Tween Sweep(Quaternion goal, Vector3 pivot, float seconds)
    {
        var start = targetRotation = Quaternion.Normalize(Object.Rotation);
        RemoveInertia();
        ResetAnimations();
        Glide(AnimPivot, pivot, seconds, SetPivots);
        return Glide(0, 1, seconds, t => targetRotation = Rotations.Slerp(start, goal, t));
    }

    // It goes on in the direction in which the move arrived.
    private void BeginFinalTurn()
    {
        var lag = Scalar.DeltaAngle(Heading(rotation), Heading(targetRotation));
        rotationSpeed = lag > 0 ? -MathF.Abs(FinalRotationSpeed) : MathF.Abs(FinalRotationSpeed);
        finalTurn = true;
    }

    private void ResetAnimations()
    {
        stopUpdate = false;
        Tweens.Cancel(Object);
    }

    private Tween Glide(float from, float to, float seconds, Action<float> set) =>
        Tweens.Value(Object, from, to, seconds, set).With(CameraFocusAnimEasing);

    private Tween Glide(Vector3 from, Vector3 to, float seconds, Action<Vector3> set) =>
        Tweens.Value(Object, from, to, seconds, set).With(CameraFocusAnimEasing);
}
