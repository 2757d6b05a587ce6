namespace Velmora.Engine;

/// <summary>
/// A texture on its object's mesh that brushes paint in 3D. Painting happens at once and on the processor, so the
/// counts are exact and need no window. It shows through a property of the renderer's first material.
/// </summary>
public sealed class PaintableTexture : Component
{
    [NotCloned]
    private PaintLayer? shown;

    // While a state is stored the brushes paint this copy, so what they do is never seen if it is undone.
    [NotCloned]
    private PaintLayer? draft;

    /// <summary>The material's texture property.</summary>
    public string Slot { get; set; } = "";

    public Color InitialColor { get; set; } = Color.Clear;
    public int Width { get; set; } = 512;
    public int Height { get; set; } = 512;

    /// <summary>Null until it is activated.</summary>
    [field: NotCloned]
    public Texture? Texture { get; private set; }

    public bool IsActivated => Texture is not null;

    private PaintLayer Layer => draft ?? shown ?? throw new InvalidOperationException($"{this} is not activated.");

    /// <summary>Maps the mesh, fills the texture and hands it to the material. Doing it again changes nothing.</summary>
    public void Activate()
    {
        if (IsActivated)
            return;

        Texture = new(Width, Height);
        shown = new(new(Object.Get<MeshFilter>().Mesh!, Width, Height), Texture.Pixels);
        Clear(InitialColor);
        Object.Find<MeshRenderer>()?.Material?.Set(Slot, Texture);
    }

    /// <summary>Remembers the picture for <see cref="Undo"/>. Until then, nothing that is painted shows.</summary>
    public void StoreState() => draft = Layer.Copy();

    public void Undo() => draft = null;

    public void Clear(Color color)
    {
        shown!.Fill(Texel.From(color));
        Show();
    }

    /// <summary>A copy of the picture that outlives this component.</summary>
    public Texture CopyOut() => new(Width, Height, [.. Layer.Pixels]);

    public void CopyIn(Texture picture)
    {
        if ((picture.Width, picture.Height) != (Width, Height))
            throw new ArgumentException($"The picture is not {Width} x {Height}.", nameof(picture));

        shown!.Load(picture.Pixels);
        Show();
    }

    /// <summary>
    /// The texels whose channel is at least <paramref name="level"/>, over the whole texture: those off the mesh count
    /// as having the initial colour.
    /// </summary>
    public int Count(ColorChannel channel, byte level)
    {
        var offMesh = Width * Height - Layer.Count(channel, 0);
        var initial = InitialColor.ToRgba() >> 8 * (3 - (int)channel) & 0xFF;
        return Layer.Count(channel, level) + (initial >= level ? offMesh : 0);
    }

    /// <summary>
    /// For each colour, the painted texels that are nearest to it; none is counted twice. The threshold is both the
    /// least alpha and the greatest distance in RGB.
    /// </summary>
    public int[] CountColors(IReadOnlyList<Color> colors, float threshold) => Layer.CountColors(colors, threshold);

    internal void Paint<T>(in T stamp, Color color, PaintBlend blend)
        where T : struct, IStamp
    {
        if (Layer.Paint(stamp, color, blend) is { } area && draft is null)
            Texture!.MarkChanged(area);
    }

    protected override void OnDestroy()
    {
        Texture?.Dispose();
        (Texture, shown, draft) = (null, null, null);
    }

    private void Show()
    {
        draft = null;
        Texture!.MarkChanged();
    }
}
