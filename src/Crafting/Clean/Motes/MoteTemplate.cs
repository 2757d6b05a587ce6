namespace Velmora.Crafting;

/// <summary>A knobbly clod of earth, and the zone that knocks the small ones off.</summary>
internal static class MoteTemplate
{
    private const float Radius = 0.33f;

    /// <summary>Paler and warmer than the grey mud that it sits in, so that a lump asks to be tapped.</summary>
    private static readonly Color Earth = Color.FromRgb(0xC79C69);

    public static CleanMoteFactory Factory()
    {
        var gritty = Material
            .Plain(Earth, gloss: 0.1f)
            .Set(MaterialProperty.Grain, 0.16f)
            .Set(MaterialProperty.GrainScale, 14)
            .Set(MaterialProperty.Bump, 0.5f);
        return new()
        {
            MoteTemplate = Mote(Clod(rings: 9, segments: 16), gritty),
            CrumbTemplate = Mote(Clod(rings: 2, segments: 5), Material.Plain(Earth, gloss: 0.1f)),
        };
    }

    // Rays pass through it, or every stroke would land on the zone and never on the mud.
    public static SphereCollider Zone() =>
        new SceneObject("CleanupZone") { Tag = CleanFragmentMote.CleanupToolTag }
            .With(new TriggerZone())
            .Add(new SphereCollider { IsTrigger = true, TakesRays = false });

    private static CleanFragmentMote Mote(Mesh clod, Material earth)
    {
        var root = new SceneObject("Mote") { Tag = CleanFragmentMote.MoteTag }.With(new MeshFilter { Mesh = clod });
        var crumbs = SurfaceEffects.Crumbs(Earth);
        crumbs.PlaysOnEnable = true;
        return root.Holding(crumbs.Object.Hidden())
            .Add(
                new CleanFragmentMote
                {
                    Collider = root.Add(new SphereCollider { Radius = Radius, IsTrigger = true }),
                    Renderer = root.Add(new MeshRenderer { Material = earth }),
                    DestroyRockEffect = crumbs,
                }
            );
    }

    /// <summary>A globe of rings between two poles, dented all over.</summary>
    private static Mesh Clod(int rings, int segments)
    {
        List<Vector3> directions = [Vector3.Up, -Vector3.Up];
        List<int> indices = [];
        for (var ring = 0; ring <= rings; ring++)
        for (var segment = 0; segment < segments; segment++)
        {
            if (ring > 0)
            {
                directions.Add(Rotations.Euler(180f * ring / (rings + 1), 360f * segment / segments, 0) * Vector3.Up);
                indices.AddRange(At(ring, segment), At(ring + 1, segment), At(ring, segment + 1));
            }
            if (ring < rings)
                indices.AddRange(At(ring, segment + 1), At(ring + 1, segment), At(ring + 1, segment + 1));
        }
        return Mesh.FromTriangles([.. directions.Select(Dented)], [.. indices]);

        int At(int ring, int segment) =>
            ring == 0 ? 0
            : ring > rings ? 1
            : 2 + (ring - 1) * segments + segment % segments;
    }

    private static Vector3 Dented(Vector3 direction)
    {
        var waves = Vector3.Sin(
            4.3f * direction + 2.1f * new Vector3(direction.Y, direction.Z, direction.X) + new Vector3(0.5f, 2, 4)
        );
        return direction * Radius * (1 + 0.075f * Vector3.Sum(waves));
    }
}
