namespace Velmora.Bake;

/// <summary>Packages the hand-written files that the game reads as they are: records, XML and the font with its licence.</summary>
public sealed class CopyStep : IBakeStep
{
    public IEnumerable<BakeJob> Jobs(Workspace workspace) =>
        from file in workspace.Files("content")
        let path = workspace.Relative(file, "content")
        where IsCopied(path) && path != ModelRecordsStep.Records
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
        // Parsed only so that a slip fails the build rather than the game.
        if (Path.GetExtension(file) == ".json")
            ContentJson.Read(file);
        return File.ReadAllBytes(file);
    }
}
