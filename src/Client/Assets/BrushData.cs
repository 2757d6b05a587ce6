using Newtonsoft.Json;

namespace Velmora.Client;

/// <summary>A paint or cleaning brush. Its record names the icon and the stamp by their resource paths.</summary>
public sealed class BrushData
{
    /// <summary>The id that it was loaded by.</summary>
    [JsonIgnore]
    public string Name = "";
    public PaintBrushType Type;
    public float Size;
    public float Hardness;
    public Sprite? Icon;
    public BrushDragStepFunctionType DragStepFunction;
    public float DragStep;

    /// <summary>The stamp of a decal brush.</summary>
    public Texture? DecalTexture;
}
