/*
 * Checks the brush list against the baked brush files and the pictures they name. For each brush,
 * Read loads its JSON, reports a missing file and checks the fields common to all brushes; Check
 * then applies the demands that differ between sprays and stamps. The sponge used for cleaning
 * goes through the same Read but only has to be a spray. Paths are relative to the workspace's
 * resources, and Baked makes them absolute.
 */
using Newtonsoft.Json.Linq;
using Velmora.Client;

namespace Velmora.Content.Tests;

/// <summary>Every brush has a record that can paint, and a place on the panel; no task asks for a spray as its pattern.</summary>
public sealed class BrushesRule : ContentRule
{
    private const int PlacesOnThePanel = 8;
    private const string Sponge = "Data/CleanBrushes/SmallSphereBrush3.json";

    protected override void Check()
    {
        Require(Content.Brushes.Count <= PlacesOnThePanel, "brushes", $"the panel has only {PlacesOnThePanel} places");
        foreach (var brush in Content.Brushes)
        {
            var file = $"Data/PaintBrushes/{brush.id}.json";
            // Read has already reported the missing file, so the brush is skipped without a second
            // fault.
            if (Read(file) is not { } record)
                continue;

            // A missing field casts to null, and null > 0 is false, so an absent size is reported
            // just like a size of 0.
            Require((float?)record[nameof(BrushData.Size)] > 0, file, "needs a size");
            RequirePicture(record, nameof(BrushData.Icon), file);
            // A spray must be kept out of the requirements; any other brush needs a decal to print
            // and a distance between prints.
            if (IsSpray(record))
                Require(brush.skipInRequirements, "brushes", $"the spray {brush.id} needs skipInRequirements");
            else
            {
                RequirePicture(record, nameof(BrushData.DecalTexture), file);
                Require((float?)record[nameof(BrushData.DragStep)] > 0, file, "needs a drag step");
            }
        }

        if (Read(Sponge) is { } sponge)
            Require(IsSpray(sponge), Sponge, "must be a spray, or it wipes in patches");
    }

    private static string Baked(string path) => Path.Combine(PackagedContent.Workspace.Resources, path);

    private static bool IsSpray(JToken record) =>
        (string?)record[nameof(BrushData.Type)] == nameof(PaintBrushType.Spray);

    private JObject? Read(string file)
    {
        var record = File.Exists(Baked(file)) ? (JObject)ContentJson.Read(Baked(file)) : null;
        Require(record is not null, file, "is missing");
        if (record is null)
            return null;

        // GetField finds public fields by exact name, so a misspelt or wrongly cased key is
        // reported here. These files are read as plain JSON, without the strict serializer.
        foreach (var field in record.Properties())
            Require(typeof(BrushData).GetField(field.Name) is not null, file, $"has no use for {field.Name}");
        Require((float?)record[nameof(BrushData.Hardness)] is >= 0 and <= 1, file, "needs a hardness from 0 to 1");
        return record;
    }

    private void RequirePicture(JToken record, string field, string file) =>
        Require(File.Exists(Baked($"{record[field]}.png")), file, $"its {field} names no picture");
}
