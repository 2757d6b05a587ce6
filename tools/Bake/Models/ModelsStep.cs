/*
 * Makes one bake job for each recipe that ModelRecipe finds, then one for the index of their
 * record paths; sculpting waits for a job's callback.
 */
using System.Text.Json;

namespace Velmora.Bake;

/// <summary>Bakes every model recipe, and lists the models in the asset catalogue.</summary>
public sealed class ModelsStep : IBakeStep
{
    private const string Sources = "tools/Bake/Models";

    public IEnumerable<BakeJob> Jobs(Workspace workspace)
    {
        var sources = workspace.Files(Sources, "*.cs");
        string[] tools = [.. sources.Except(workspace.Files($"{Sources}/Recipes"))];
        foreach (var recipe in ModelRecipe.All)
            yield return new BakeJob(
                $"Models/{recipe.Id}",
                [.. tools, $"{Sources}/Recipes/{recipe.Family}.cs"],
                output => ModelFiles.Write(recipe, BakedModel.Of(recipe), output)
            );

        yield return new BakeJob("Catalogue/Models", sources, WriteIndex);
    }

    private static void WriteIndex(JobOutput output)
    {
        var index = ModelRecipe.All.ToDictionary(recipe => recipe.Id, recipe => ModelFiles.RecordPath(recipe.Id));
        output.Write("Catalogue/Models.json", JsonSerializer.SerializeToUtf8Bytes(index));
    }
}
