namespace Velmora.Presentation;

/// <summary>Draws a mesh of unit size stretched to its rectangle, textured with a part of a sprite.</summary>
public sealed class MeshImage : MeshGraphic
{
    [NotCloned]
    private Inputs built;

    [NotCloned]
    private Vector2[] positions = [];

    [NotCloned]
    private Vector2[] uvs = [];

    public Mesh? Mesh { get; set; }

    public Sprite? Sprite { get; set; }

    /// <summary>The part of the sprite, from 0 to 1, onto which the mesh's texture coordinates are mapped.</summary>
    public Rect SpriteRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Keeps the mapped coordinates inside the sprite.</summary>
    public bool Clamps { get; set; } = true;

    protected override void UpdateGeometry()
    {
        var wanted = new Inputs(Mesh, Rectangle.Box.Size, Sprite, SpriteRect, Clamps);
        if (Mesh == null || wanted == built)
            return;

        if (Mesh != built.Mesh)
            Adopt(Mesh);
        for (var i = 0; i < positions.Length; i++)
        {
            positions[i] = Mesh.Vertices[i].XY * wanted.Size;
            uvs[i] = MapToTexture(Mesh.Uvs.GetSafe(i));
        }
        Texture = Sprite?.Texture;
        SetMesh(positions, uvs, Mesh.Triangles);
        built = wanted;
    }

    private void Adopt(Mesh mesh)
    {
        (positions, uvs) = (new Vector2[mesh.Vertices.Length], new Vector2[mesh.Vertices.Length]);
        foreach (var uv in mesh.Uvs.Where(uv => uv != Vector2.Clamp(uv, Vector2.Zero, Vector2.One)))
            EngineLog.Warn($"Mesh UV out of sprite bounds: ({uv.X}, {uv.Y})");
    }

    private Vector2 MapToTexture(Vector2 uv)
    {
        if (Sprite == null)
            return Vector2.Zero;

        var inSprite = SpriteRect.Min + uv * SpriteRect.Size;
        if (Clamps)
            inSprite = Vector2.Clamp(inSprite, Vector2.Zero, Vector2.One);
        return (Sprite.Area.Min + inSprite * Sprite.Area.Size)
            / new Vector2(Sprite.Texture.Width, Sprite.Texture.Height);
    }

    /// <summary>Everything that the triangles are made from. The colour is not: it tints them as they are drawn.</summary>
    private readonly record struct Inputs(Mesh? Mesh, Vector2 Size, Sprite? Sprite, Rect SpriteRect, bool Clamps);
}
