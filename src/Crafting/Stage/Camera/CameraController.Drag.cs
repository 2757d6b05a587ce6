namespace Velmora.Crafting;

// Turning by hand. A fast drag turns further for its length than a slow one, and glides for longer.
public sealed partial class CameraController
{
    /// <summary>At half a turn the glide would not know which way round to go.</summary>
    private const float MaxLeadDegrees = 179;

    public ControlMode ControlMode = ControlMode.LockZAxisAlwaysUnblocked;
    public float PitchAngleMax = 90;
    public float PitchAngleMin = -90;

    /// <summary>Seconds of glide.</summary>
    public float MinRotationInertiaFactor = 0.05f,
        MaxRotationInertiaFactor = 0.15f;

    /// <summary>Degrees for a drag unit.</summary>
    public float MinRotationSensitivity = 0.13f,
        MaxRotationSensitivity = 0.25f;

    /// <summary>Drag units in one frame that count as slow and as fast.</summary>
    public float MinSwipeSpeed = 2,
        MaxSwipeSpeed = 25;
    public Ease RotationInterpolationMode = Ease.OutQuad;

    private Vector3 upVector = Vector3.Up;
    private bool allowInput = true;
    private bool manualRotated;

    public void LockInput() => allowInput = false;

    public void UnlockInput() => allowInput = true;

    public void SetInputLocked(bool locked) => allowInput = !locked;

    public void OnInputEvent(InputEvent type, InputEventData data)
    {
        if (!allowInput || Model.LockInput.Get())
            return;

        switch (type)
        {
            case InputEvent.OnMouseDown:
                MemorizeUpVector();
                inertia = MinRotationInertiaFactor;

                // Stopped short with an axis locked, the view could never be brought to where the tutorial sent it.
                if (!Model.AxisXLocked.Get() && !Model.AxisYLocked.Get())
                    targetRotation = rotation = Quaternion.Normalize(rotation);
                break;
            case InputEvent.OnMouseMove:
                ManualRotate(Model.AxisXLocked.Get() ? 0 : data.DtX, Model.AxisYLocked.Get() ? 0 : data.DtY);
                manualRotated = true;
                break;
            case InputEvent.OnMouseUp when manualRotated:
                manualRotated = false;
                Model.OnCameraMoved();
                break;
        }
    }

    /// <summary>Turns as one frame's drag of so many drag units does.</summary>
    public void ManualRotate(float dx, float dy)
    {
        var speed = Scalar.InverseLerp(MinSwipeSpeed, MaxSwipeSpeed, MathUtils.Magnitude(dx, dy));
        var sensitivity = BySpeed(MinRotationSensitivity, MaxRotationSensitivity, speed * (1 - zoomCoef));
        var step =
            Rotations.Around(GetUpVector(), sensitivity * dx)
            * Rotations.Around(targetRotation * Vector3.Right, -sensitivity * dy);

        var turned = Quaternion.Normalize(LimitLead(step) * targetRotation);
        if (ControlMode == ControlMode.LockZAxisAlways)
            turned = Rotations.Euler(Math.Clamp(CalcPitch(turned), PitchAngleMin, PitchAngleMax), CalcYaw(turned), 0);

        Rotation = turned;
        inertia = BySpeed(MinRotationInertiaFactor, MaxRotationInertiaFactor, speed);
    }

    public Vector3 GetUpVector() => ControlMode == ControlMode.UnlockZAxis ? targetRotation * Vector3.Up : upVector;

    // Upside down, the model's own axis would turn the view against the finger.
    private void MemorizeUpVector()
    {
        var modelUp = focusEntity?.Up ?? Vector3.Up;
        upVector = ControlMode switch
        {
            ControlMode.LockZAxisAlways => modelUp,
            ControlMode.LockZAxisAlwaysUnblocked => MathF.Abs(CalcPitch(rotation)) <= 90 ? modelUp : -modelUp,
            _ => Object.Up,
        };
    }

    private float BySpeed(float slow, float fast, float speed) =>
        Scalar.LerpUnclamped(slow, fast, RotationInterpolationMode.At(speed));

    private Quaternion LimitLead(Quaternion step)
    {
        var axis = new Vector3(step.X, step.Y, step.Z);
        var angle = 2 * MathF.Atan2(axis.Length(), step.W) * Scalar.RadiansToDegrees;
        var room = MaxLeadDegrees - Rotations.Angle(rotation, targetRotation);
        return angle < room ? step : Rotations.Around(axis, room);
    }
}
