namespace Velmora.Crafting;

/// <summary>A soft blot under whatever the camera frames, so that the model floats above something.</summary>
public sealed class GroundShadow : Component
{
    /// <summary>A few dozen points of each piece are plenty for something this blurred.</summary>
    private const int SamplesPerMesh = 48;
    private const float Gap = 0.28f;
    private const float Flatness = 0.2f;
    private const float FollowSeconds = 0.18f;

    /// <summary>Between the model and the backdrop.</summary>
    private const float Depth = 2 * CameraController.Distance - 1;

    public const string SpriteName = "groundShadow";

    public CameraController Rig = null!;
    public SpriteRenderer Blot = null!;

    /// <summary>The middle of the blot as the rig sees it, and its width as Z.</summary>
    private Vector3? shown;

    public static SceneObject Template(CameraController rig)
    {
        var blot = new SpriteRenderer { Sprite = BackgroundView.GetSprite(SpriteName), SortingOrder = 3 };
        return new SceneObject(nameof(GroundShadow)).With(blot).With(new GroundShadow { Rig = rig, Blot = blot });
    }

    protected override void OnEnable() => shown = null;

    protected override void OnLateUpdate()
    {
        Blot.Enabled = Blot.Sprite != null && Rig.Colliders.Count > 0;
        if (!Blot.Enabled)
            return;

        var outline = Silhouette();
        var target = new Vector3(outline.Center.X, outline.Min.Y - Gap, outline.Size.X);
        var (place, size) = (Vectors.Lerp(shown ?? target, target, Frame.Delta / FollowSeconds), Blot.LocalRect.Size);
        shown = place;
        Object.LocalPosition = place with { Z = Depth };
        Object.LocalScale = new(place.Z / size.X, Flatness * place.Z / size.Y, 1);
    }

    private Bounds Silhouette()
    {
        var outline = new Bounds(Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        var worldToRig = Rig.Object.WorldToLocal;
        for (var i = 0; i < Rig.Colliders.Count; i++)
        {
            var collider = Rig.Colliders[i];
            var (vertices, toRig) = (collider.Mesh.Vertices, collider.Object.LocalToWorld * worldToRig);
            for (var v = 0; v < vertices.Length; v += vertices.Length / SamplesPerMesh + 1)
                outline = outline.Including(Vector3.Transform(vertices[v], toRig));
        }
        return outline;
    }
}
