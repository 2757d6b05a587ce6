namespace Velmora.Desktop;

/// <summary>One camera's look at the scene, for a picture of a given size.</summary>
internal readonly struct View(Camera camera, Vector2 size)
{
    public Vector2 Size { get; } = size;
    public Matrix4x4 WorldToClip { get; } = camera.WorldToClip(size.X / size.Y);
    public Illumination Light { get; } = Illumination.For(camera);
    public Vector3 Position { get; } = camera.Object.Position;
    public Vector3 Right { get; } = camera.Object.Right;
    public Vector3 Up { get; } = camera.Object.Up;
    public Vector3 Forward { get; } = camera.Object.Forward;

    /// <summary>Where the eye is, in an object's space, in the form that <see cref="MeshEdges"/> takes.</summary>
    public Vector4 EyeIn(SceneObject space) =>
        Vector4.Transform(
            camera.Orthographic ? new Vector4(-Forward, 0) : new Vector4(Position, 1),
            space.WorldToLocal
        );

    public float DepthOf(Vector3 world) => Vector3.Dot(world - Position, Forward);

    public Vector4 ToClip(Vector3 world) => Vector4.Transform(world, WorldToClip);

    /// <summary>How much depth in clip space a distance along the line of sight comes to, at a given place.</summary>
    public float ClipDepth(float distance, Vector3 at)
    {
        var (near, far) = (ToClip(at), ToClip(at + Forward * distance));
        return far.Z / far.W - near.Z / near.W;
    }

    /// <summary>How many units a pixel is wide at a given place.</summary>
    public float PixelSizeAt(Vector3 at) => 2 * ToClip(at).W / (Size.Y * Vector3.TransformNormal(Up, WorldToClip).Y);

    /// <summary>The unit step, in pixels, from one clip position towards another.</summary>
    public Vector2 Heading(Vector4 from, Vector4 to) =>
        ((to.AsVector2() / to.W - from.AsVector2() / from.W) * Size).Normalized;

    public Vector2 PixelsToClip(Vector2 pixels) => pixels * 2 / Size;

    /// <summary>False only when the box is surely out of the picture.</summary>
    public bool MaySee(Bounds bounds) =>
        !camera.Orthographic || bounds.Transformed(WorldToClip).Intersects(new(-Vector3.One, Vector3.One));
}
