namespace Velmora.Crafting;

/// <summary>A knobbly clod of earth, and the zone that knocks the small ones off.</summary>
internal static class MoteTemplate
{
    private const float Radius = 0.33f;
    private const int Rings = 7;
    private const int Segments = 12;

    /// <summary>Dried paler than the wet mud that it sits in, so that a lump asks to be tapped.</summary>
    private static readonly Color Earth = Color.FromRgb(0xAD8B68);

    public static CleanFragmentMote Mote()
    {
        var root = new SceneObject("Mote") { Tag = CleanFragmentMote.MoteTag }.With(new MeshFilter { Mesh = Clod() });
        var crumbs = SurfaceEffects.Crumbs(Earth);
        crumbs.PlaysOnEnable = true;
        var earth = Material
            .Plain(Earth, gloss: 0.1f)
            .Set(MaterialProperty.Grain, 0.16f)
            .Set(MaterialProperty.GrainScale, 14)
            .Set(MaterialProperty.Bump, 0.5f);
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

    // Rays pass through it, or every stroke would land on the zone and never on the mud.
    public static SphereCollider Zone() =>
        new SceneObject("CleanupZone") { Tag = CleanFragmentMote.CleanupToolTag }
            .With(new TriggerZone())
            .Add(new SphereCollider { IsTrigger = true, TakesRays = false });

    /// <summary>A globe of rings between two poles, dented all over.</summary>
    private static Mesh Clod()
    {
        List<Vector3> directions = [Vector3.Up, -Vector3.Up];
        List<int> indices = [];
        for (var ring = 0; ring <= Rings; ring++)
        for (var segment = 0; segment < Segments; segment++)
        {
            if (ring > 0)
            {
                directions.Add(Rotations.Euler(180f * ring / (Rings + 1), 360f * segment / Segments, 0) * Vector3.Up);
                indices.AddRange(At(ring, segment), At(ring + 1, segment), At(ring, segment + 1));
            }
            if (ring < Rings)
                indices.AddRange(At(ring, segment + 1), At(ring + 1, segment), At(ring + 1, segment + 1));
        }
        return Mesh.FromTriangles([.. directions.Select(Dented)], [.. indices]);

        static int At(int ring, int segment) =>
            ring == 0 ? 0
            : ring > Rings ? 1
            : 2 + (ring - 1) * Segments + segment % Segments;
    }

    private static Vector3 Dented(Vector3 direction)
    {
        var waves = Vector3.Sin(
            4.3f * direction + 2.1f * new Vector3(direction.Y, direction.Z, direction.X) + new Vector3(0.5f, 2, 4)
        );
        return direction * Radius * (1 + 0.075f * Vector3.Sum(waves));
    }
}
