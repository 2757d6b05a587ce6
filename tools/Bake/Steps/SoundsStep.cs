/*
 * Yields one job for the JSON catalogue and then one for each recipe, which masters the recipe and
 * writes it as a wave file.
 */
using Newtonsoft.Json;

namespace Velmora.Bake;

/// <summary>Synthesises each clip to Sounds/id.wav, and lists them all in the catalogue.</summary>
public sealed class SoundsStep : IBakeStep
{
    public IEnumerable<BakeJob> Jobs(Workspace workspace)
    {
        string[] sources = [.. workspace.Files("tools/Bake/Sounds", "*.cs"), "tools/Bake/Steps/SoundsStep.cs"];
        // The paths carry no extension, which the clip jobs add on writing. Two recipes with the
        // same id make ToDictionary throw.
        var index = SoundRecipes.All.ToDictionary(recipe => recipe.Id, recipe => $"Sounds/{recipe.Id}");

        yield return new(
            "Catalogue/sounds",
            sources,
            output => output.Write("Catalogue/sounds.json", JsonConvert.SerializeObject(index, Formatting.Indented))
        );
        foreach (var recipe in SoundRecipes.All)
            yield return new(
                index[recipe.Id],
                sources,
                output => output.Write($"{index[recipe.Id]}.wav", Mastering.ToWave(Mastering.Master(recipe)))
            );
    }
}
