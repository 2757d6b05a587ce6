namespace Velmora.Content.Tests;

/// <summary>Every model record found its baked mesh, with enough fragments for the hardest order.</summary>
public sealed class MeasuredModelsRule : ContentRule
{
    protected override void Check()
    {
        // A run never uses all of a model's fragments as pieces.
        var needed =
            1 + Content.AssembleRows.Max(row => Math.Max(row.assembleFragmentsMax, row.assembleTurnoverFragmentsMax));
        foreach (var model in Content.Models)
            Require(
                model is { surfaceArea: > 0, volume: > 0 } && model.fragments >= needed,
                "models",
                $"{model.id} needs a baked mesh of at least {needed} fragments, and has {model.fragments}"
            );
    }
}
