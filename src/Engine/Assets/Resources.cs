using System.Collections.Concurrent;

namespace Velmora.Engine;

/// <summary>The packaged files, and the templates that code builds, by path without extension. A miss is null.</summary>
public static class Resources
{
    private static readonly string[] DataExtensions = [".json", ".bytes", ".xml", ".txt"];
    private static readonly ConcurrentDictionary<string, Sprite?> Sprites = new();

    /// <summary>A published game has its resources beside it; a built one finds them where they were baked.</summary>
    public static string Folder { get; } =
        Path.Combine(AppContext.BaseDirectory, "Resources") is var published && Directory.Exists(published)
            ? published
            : Path.GetFullPath("../../../Assets/Project/Resources", AppContext.BaseDirectory);

    /// <summary>The file with the first of the extensions that exists. Paths cannot leave the folder.</summary>
    public static string? FindFile(string path, params ReadOnlySpan<string> extensions)
    {
        foreach (var extension in extensions)
        {
            var file = Path.GetFullPath(path + extension, Folder);
            if (file.StartsWith(Folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(file))
                return file;
        }
        return null;
    }

    /// <summary>A record, a text or a messages file.</summary>
    public static byte[]? Bytes(string path) =>
        FindFile(path, DataExtensions) is { } file ? File.ReadAllBytes(file) : null;

    public static string? Text(string path) =>
        FindFile(path, DataExtensions) is { } file ? File.ReadAllText(file) : null;

    /// <summary>Shared by all who ask: neither change nor dispose it.</summary>
    public static Texture? Texture(string path) => Sprite(path)?.Texture;

    public static Sprite? Sprite(string path) => Sprites.GetOrAdd(path, LoadSprite);

    /// <summary>Registers the code that builds a template. It runs once, when the template is first asked for.</summary>
    public static void AddTemplate(string path, Func<SceneObject> build) => World.Get<Templates>()[path] = new(build);

    /// <summary>An inert tree, to be cloned.</summary>
    public static SceneObject? Template(string path) => World.Get<Templates>().GetValueOrDefault(path)?.Value;

    /// <summary>
    /// Frees, after this frame, the meshes and textures that nothing holds any more, and the decoded pictures that the
    /// interface has not drawn since the call before. It takes about a frame's time.
    /// </summary>
    public static void UnloadUnused() =>
        World.AtEndOfFrame(() =>
        {
            World.Get<TexturesInUse>().DropIdleImages();
            foreach (var sprite in Sprites.Values)
                sprite?.Texture.DropPixels();
            SceneRendering.Current.Renderer.UnloadUnused();
        });

    private static Sprite? LoadSprite(string path)
    {
        if (FindFile(path, ".png") is not { } file || Engine.Texture.DecodeLater(file) is not { } texture)
            return null;

        texture.Name = Path.GetFileName(path);
        return new(texture);
    }

    private sealed class Templates : Dictionary<string, Lazy<SceneObject>>;
}
