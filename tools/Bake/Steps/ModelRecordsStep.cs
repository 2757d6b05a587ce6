using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Velmora.Bake;

/// <summary>Completes the hand-written model records with what was measured on the baked meshes, so that the two agree.</summary>
public sealed class ModelRecordsStep : IBakeStep
{
    public const string Records = "Info/models.json";

    public IEnumerable<BakeJob> Jobs(Workspace workspace)
    {
        var source = workspace.PathOf($"content/{Records}");
        var assets = workspace.Files(Path.Combine(workspace.Resources, "Data", "Models"), "*.json");
        yield return new BakeJob(
            $"content/{Records}",
            [source, .. assets, "tools/Bake/Steps/ModelRecordsStep.cs"],
            output => output.Write(Records, Measure(source, assets))
        );
    }

    private static string Measure(string source, string[] assets)
    {
        var records = ContentJson.Read(source);
        foreach (var record in records)
        {
            // A record without a mesh stays unmeasured, and the content check names it.
            var file = assets.FirstOrDefault(file => Path.GetFileNameWithoutExtension(file) == (string?)record["id"]);
            if (file == null)
                continue;
            var asset = ContentJson.Read(file);
            var volumes = asset.SelectTokens("Fragments[*].Volume").Values<double>().ToList();
            record["surfaceArea"] = asset["SurfaceArea"];
            record["volume"] = Math.Round(volumes.Sum(), 4);
            record["fragments"] = volumes.Count;
        }
        return records.ToString(Formatting.None);
    }
}
