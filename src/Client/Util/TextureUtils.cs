namespace Velmora.Client;

/// <summary>Textures as base64 PNG text.</summary>
public static class TextureUtils
{
    public static string ConvertTextureToBase64Image(Texture texture) => Convert.ToBase64String(texture.ToPng());

    /// <summary>False, with the texture left as it was, when the text holds no picture.</summary>
    public static bool ConvertBase64ImageToTexture(string? text, ref Texture? texture)
    {
        if (string.IsNullOrWhiteSpace(text) || Texture.Decode(Convert.FromBase64String(text)) is not { } decoded)
            return false;

        decoded.CopyTo(ref texture);
        return true;
    }
}
