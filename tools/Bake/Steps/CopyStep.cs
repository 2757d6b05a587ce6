using System.Text.Json;

namespace Velmora.Bake;

/// <summary>Packages the hand-written files that the game reads as they are: records, XML and the font with its licence.</summary>
public sealed class CopyStep : IBakeStep
{
    public IEnumerable<BakeJob> Jobs(Workspace workspace) =>
        from file in workspace.Files("content")
        let path = workspace.Relative(file, "content")
        where IsCopied(path)
        select new BakeJob($"content/{path}", [file], output => output.Write(path, Read(file)));

    private static bool IsCopied(string path) =>
        path.Split('/')[0] switch
        {
            "Fonts" => true,
            "Art" or "Texts" => false,
            _ => Path.GetExtension(path) is ".json" or ".xml",
        };

    private static byte[] Read(string file)
    {
        var bytes = File.ReadAllBytes(file);
        if (Path.GetExtension(file) != ".json")
            return bytes;
        try
        {
            JsonDocument.Parse(bytes, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip }).Dispose();
            return bytes;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }
}
