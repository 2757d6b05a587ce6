namespace Velmora.Engine;

/// <summary>Looks along its object's forward axis. Screen points are play-area pixels from the bottom-left corner.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The camera that the window shows: the running one whose object has <see cref="MainTag"/>.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = World.Running<Camera>();
            for (var i = 0; i < cameras.Count; i++)
                if (cameras[i].Object.Tag == MainTag)
                    return cameras[i];
            return null;
        }
    }

    public bool Orthographic { get; set; } = true;

    /// <summary>Half the height of an orthographic view.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The height of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 200;
    public Color Background { get; set; } = Color.Clear;

    /// <summary>Off, the camera brings its own studio light, so its pictures do not depend on what else is showing.</summary>
    public bool UsesSceneLight { get; set; } = true;

    /// <summary>Replaces the projection in pictures. Screen points and rays do not follow it.</summary>
    public Matrix4x4? CustomProjection { get; set; }

    private static float ScreenAspect => PlayArea.Size.X / PlayArea.Size.Y;

    /// <summary>From the world to a cube of -1..1, for a picture of the given width over height.</summary>
    public Matrix4x4 WorldToClip(float aspect)
    {
        var view =
            Matrix4x4.CreateTranslation(-Object.Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Object.Rotation));
        return view * Projection(aspect);
    }

    /// <summary>From the camera's own space to the cube of -1..1.</summary>
    public Matrix4x4 Projection(float aspect)
    {
        var projection = Orthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(
                2 * OrthographicSize * aspect,
                2 * OrthographicSize,
                NearClip,
                FarClip
            )
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
                FieldOfView * Scalar.DegreesToRadians,
                aspect,
                NearClip,
                FarClip
            );
        return CustomProjection ?? projection * (Matrix4x4.Identity with { M33 = 2, M43 = -1 });
    }

    /// <summary>The point on the screen, with its distance in front of the camera as Z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Object.ToLocalDirection(world - Object.Position);
        var offset = local.XY / HalfViewAt(local.Z);
        return new((offset + Vector2.One) / 2 * PlayArea.Size, local.Z);
    }

    /// <summary>The inverse of <see cref="WorldToScreenPoint"/>.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var offset = screen.XY / PlayArea.Size * 2 - Vector2.One;
        return Object.Position + Object.ToWorldDirection(new(offset * HalfViewAt(screen.Z), screen.Z));
    }

    /// <summary>The line of sight through a screen point, from the near plane on.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var start = ScreenToWorldPoint(new(screen, NearClip));
        return new(start, Orthographic ? Object.Forward : start - Object.Position);
    }

    /// <summary>Draws the scene once, off screen. The camera need not be running.</summary>
    public Texture Render(int width, int height) => SceneRendering.Current.Renderer.Render(this, width, height);

    private Vector2 HalfViewAt(float distance) =>
        new Vector2(ScreenAspect, 1)
        * (Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView / 2 * Scalar.DegreesToRadians));
}
