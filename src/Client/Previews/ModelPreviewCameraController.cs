namespace Velmora.Client;

/// <summary>Points a preview's camera at a model.</summary>
public sealed class ModelPreviewCameraController : Component
{
    public const float Distance = 30;

    /// <summary>The share of a picture that a model may span before it looks cut off.</summary>
    private const float MostFill = 0.92f;

    public Camera Camera = null!;

    public void Focus(Bounds bounds, int targetWidth, int targetHeight, Quaternion rotation) =>
        Focus(Camera, bounds, targetWidth, targetHeight, rotation);

    /// <summary>Fits the width and height of the box into the picture.</summary>
    public static void Focus(Camera camera, Bounds bounds, int targetWidth, int targetHeight, Quaternion rotation)
    {
        camera.OrthographicSize = MathF.Max(bounds.Extents.Y, bounds.Extents.X * targetHeight / targetWidth);
        camera.Object.Rotation = rotation;
        camera.Object.Position = bounds.Center - Distance * camera.Object.Forward;
    }

    /// <summary>Steps back as far as needed: seen from the side, a long model is wider than its box is from the front.</summary>
    public void Include(IReadOnlyList<MeshCollider> colliders, float aspect)
    {
        foreach (var collider in colliders)
        {
            var toView = collider.Object.LocalToWorld * Camera.Object.WorldToLocal;
            var reach = Vector2.Zero;
            foreach (var vertex in collider.Mesh.Vertices)
                reach = Vector2.Max(reach, Vector2.Abs(Vector3.Transform(vertex, toView).XY));
            Camera.OrthographicSize = MathF.Max(
                Camera.OrthographicSize,
                MathF.Max(reach.Y, reach.X / aspect) / MostFill
            );
        }
    }
}
