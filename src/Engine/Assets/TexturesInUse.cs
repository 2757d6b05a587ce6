namespace Velmora.Engine;

/// <summary>The textures that hold images for the interface, and whether each has been drawn since the last clearing out.</summary>
internal sealed class TexturesInUse
{
    private readonly Dictionary<Texture, bool> drawnLately = [];

    public void Note(Texture texture) => drawnLately[texture] = true;

    public void DropIdleImages()
    {
        foreach (var (texture, drawn) in drawnLately.ToArray())
        {
            if (drawn)
            {
                drawnLately[texture] = false;
                continue;
            }
            texture.DropImages();
            drawnLately.Remove(texture);
        }
    }
}
