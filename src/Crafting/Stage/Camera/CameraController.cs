namespace Velmora.Crafting;

/// <summary>
/// The orbit camera of a run. The model stands still and this rig turns around it, always gliding towards a target
/// rotation, pivot and height. It has a camera of its own, but borrows the scene's if that has one.
/// </summary>
public sealed partial class CameraController : BindableComponent<Mechanics>
{
    /// <summary>From the rig to the point that it turns about.</summary>
    public const float Distance = 30;

    public Camera Camera = null!;
    public SceneObject CameraHolder = null!;

    /// <summary>Kept just large enough to fill the view.</summary>
    public SpriteRenderer? Bg;

    /// <summary>Seconds that the pivot and the height take to follow their targets.</summary>
    public float ZoomInertiaFactor = 0.2f;
    public float MinZoomOrthoHeight = 0.85f;

    [NotCloned]
    private readonly List<MeshCollider> colliders = [];
    private (SceneObject? Parent, Vector3 Position, Quaternion Rotation, float Size) cameraHome;
    private Camera? ownCamera;
    private SceneObject? focusEntity;
    private Bounds globalAabb;
    private Quaternion targetRotation = Quaternion.Identity;
    private Quaternion rotation = Quaternion.Identity;
    private Vector3 globalPivotPoint;
    private Vector3 zoomPivotPoint;
    private Vector3 pivotPoint;
    private float targetOrthoHeight;
    private float orthoHeight;
    private float zoomCoef;
    private bool zoomActive;

    /// <summary>Seconds that the rotation takes to follow its target.</summary>
    private float inertia;
    private bool stopUpdate = true;

    /// <summary>What the camera frames.</summary>
    public IReadOnlyList<MeshCollider> Colliders => colliders;

    /// <summary>The half-height that shows the whole model.</summary>
    public float MaxOrtoHeight { get; private set; }

    public Vector3 AnimPivot => Vector3.Lerp(globalPivotPoint, zoomPivotPoint, zoomCoef);

    /// <summary>The rotation that the view is heading for. During the final turn only its yaw can be changed.</summary>
    public Quaternion Rotation
    {
        get => targetRotation;
        set =>
            targetRotation = finalTurn
                ? Rotations.Around(Vector3.Up, Heading(value) - Heading(targetRotation)) * targetRotation
                : value;
    }

    /// <summary>The half-height that the view is heading for.</summary>
    public float OrthoHeight
    {
        get => targetOrthoHeight;
        set
        {
            targetOrthoHeight = MathF.Min(MathF.Max(value, MinZoomOrthoHeight), MaxOrtoHeight);
            zoomActive = value < MaxOrtoHeight;
            zoomCoef = zoomActive ? 1 - Scalar.InverseLerp(MinZoomOrthoHeight, MaxOrtoHeight, value) : 0;
        }
    }

    /// <summary>In -180..180: beyond 90 either way the view has gone over the top.</summary>
    public static float CalcPitch(Quaternion q) =>
        MathF.Atan2(2 * (q.X * q.W - q.Y * q.Z), 1 - 2 * (q.X * q.X + q.Z * q.Z)) * Scalar.RadiansToDegrees;

    public static float CalcYaw(Quaternion q) =>
        MathF.Atan2(2 * (q.Y * q.W - q.X * q.Z), 1 - 2 * (q.Y * q.Y + q.Z * q.Z)) * Scalar.RadiansToDegrees;

    public void SetupCamera(Camera newCamera)
    {
        var eye = newCamera.Object;
        cameraHome = (eye.Parent, eye.Position, eye.Rotation, newCamera.OrthographicSize);
        ownCamera = Camera;
        ownCamera.SetActive(ownCamera == newCamera);
        Camera = newCamera;
        SoundMixer.Current.Listener = eye;
        eye.SetParent(CameraHolder);
        (eye.LocalPosition, eye.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }

    public void ReleaseCamera()
    {
        SoundMixer.Current.Listener = null;
        var eye = Camera.Object;
        if (eye.IsDestroyed)
            return;

        eye.SetParent(cameraHome.Parent);
        (eye.Position, eye.Rotation, Camera.OrthographicSize) = (
            cameraHome.Position,
            cameraHome.Rotation,
            cameraHome.Size
        );
        Camera = ownCamera!;
        Camera.SetActive(true);
    }

    /// <summary>Starts to look at a model.</summary>
    public void Setup(IEnumerable<MeshCollider> modelColliders, SceneObject model)
    {
        focusEntity = model;
        (zoomActive, zoomCoef) = (false, 0);
        Rebuild(modelColliders);
        ResetPosition();
        MemorizeUpVector();
        (finalMove, finalTurn, stopUpdate, allowInput) = (false, false, false, true);
    }

    public void Rebuild(IEnumerable<MeshCollider> modelColliders)
    {
        colliders.Clear();
        colliders.AddRange(modelColliders);
        RefreshAabb();
    }

    /// <summary>Stands the rig before the model's face, so that every run opens alike however the last one ended.</summary>
    public void Park() =>
        (Object.Position, Object.Rotation) = (Distance * Vector3.Forward, GetRotation(RotationMode.Back));

    /// <summary>Jumps to where the view is heading.</summary>
    public void RemoveInertia()
    {
        inertia = MinRotationInertiaFactor;
        (orthoHeight, rotation, pivotPoint) = (targetOrthoHeight, targetRotation, AnimPivot);
        PlaceRig();
    }

    protected override void OnUnbind()
    {
        Tweens.Cancel(Object);
        colliders.Clear();
        (focusEntity, stopUpdate, manualRotated) = (null, true, false);
        Park();
    }

    protected override void OnUpdate()
    {
        if (stopUpdate)
            return;

        if (finalTurn)
            targetRotation = Quaternion.Normalize(
                Rotations.Around(Vector3.Up, -Frame.Delta * rotationSpeed) * targetRotation
            );

        rotation = Rotations.Slerp(rotation, targetRotation, ShareOfFrame(inertia));
        if (ControlMode is ControlMode.LockZAxisAlways or ControlMode.LockZAxisAlwaysUnblocked)
            rotation = Rotations.Euler(CalcPitch(rotation), CalcYaw(rotation), 0);

        var zoom = ShareOfFrame(ZoomInertiaFactor);
        pivotPoint = Vector3.Lerp(pivotPoint, AnimPivot, zoom);
        orthoHeight = Scalar.LerpUnclamped(orthoHeight, targetOrthoHeight, zoom);
        PlaceRig();
    }

    private static float ShareOfFrame(float seconds) => seconds == 0 ? 1 : MathF.Min(Frame.Delta / seconds, 1);

    /// <summary>The compass direction of the view, whatever its pitch.</summary>
    private static float Heading(Quaternion q)
    {
        var forward = Quaternion.Normalize(q) * Vector3.Forward;
        return MathF.Atan2(-forward.X, -forward.Z) * Scalar.RadiansToDegrees;
    }

    private void PlaceRig()
    {
        Object.Rotation = rotation;
        Object.Position = pivotPoint - Distance * Object.Forward;
        Camera.OrthographicSize = orthoHeight;
        Bg?.Cover(2 * orthoHeight * PlayArea.Size / PlayArea.Height);
    }

    private void RefreshAabb()
    {
        globalAabb = MeshUtils.CalculateBounds(colliders);
        if (!zoomActive)
            zoomPivotPoint = globalAabb.Center;
    }

    [HttpInvoke]
    private void ResetPosition()
    {
        Object.Rotation = Rotations.Look(globalAabb.Center - Object.Position);
        targetRotation = rotation = Object.Rotation;
        targetOrthoHeight = orthoHeight = MinZoomOrthoHeight;
        SetPivots(globalAabb.Center);
    }

    private void SetPivots(Vector3 pivot) => globalPivotPoint = zoomPivotPoint = pivot;
}
