/*
 * Checks that the deck tables are well formed and that models, backgrounds, brushes and colours
 * are available from the start. CheckTable handles the two decks, whose rows begin with a level,
 * and passes those levels to CheckLevels, which also serves the complexity tables. CheckMaterial
 * then looks at each material's colours and backdrops.
 */
namespace Velmora.Content.Tests;

/// <summary>The order generator has something to draw at every level.</summary>
public sealed class DecksRule : ContentRule
{
    protected override void Check()
    {
        CheckTable(Content.Record<DeckTableMaterialInfo>());
        CheckTable(Content.Record<DeckTableMechanicsInfo>());
        CheckLevels(Content.AssembleRows.Select(row => row.orders), "assembleComplexities");
        CheckLevels(Content.CleanRows.Select(row => row.orders), "cleanComplexities");

        var mechanics = Content.Record<DeckTableMechanicsInfo>().headings;
        RequireAll(
            Enum.GetValues<OrderMechanicsType>().Except([OrderMechanicsType.None]),
            mechanics,
            "DeckTableMechanicsInfo"
        );
        // A model in a slot, collection or bundle is spoken for, so only an unclaimed one with
        // unlock 0 counts.
        Require(
            Content.Models.Any(m => m.unlock == 0 && !Content.ClaimedModels.Contains(m.id)),
            "models",
            "no free model has unlock 0"
        );
        Require(
            Content.Backgrounds.Any(background => !background.paintDisabled),
            "backgrounds",
            "none allows painting"
        );
        // A brush that a section gives as a reward doesn't count, even when its unlock is 0.
        Require(
            Content.Brushes.Any(b =>
                b is { unlock: 0, skipInRequirements: false } && Content.Sections.All(s => s.rewardBrush != b.id)
            ),
            "brushes",
            "no stamp is there from the start"
        );
        Content.Materials.ForEach(CheckMaterial);
    }

    private void CheckMaterial(MaterialInfo material)
    {
        var colors = Content.Colors.Where(color => color.unlock == 0).Select(color => color.id);
        // Reward colours are taken out although their unlock is 0. With five open colours, one of
        // them a reward and two others incompatible, two remain and the material just passes.
        var usable = colors
            .Except(Content.Sections.Select(section => section.rewardColor))
            .Except(material.incompatibleColors);
        Require(usable.Count() >= 2, "materials", $"{material.id} needs two compatible colours from the start");

        var backdrops = Content.Record<MaterialBackgroundInfo>();
        // The map holds positions in bgIds, not ids: with four entries in bgIds, only 0 to 3 are
        // valid. A material with no entry or an empty one fails too.
        Require(
            backdrops.Map.Find(material.id!) is { Length: > 0 } at && at.All(i => i >= 0 && i < backdrops.bgIds.Length),
            "MaterialBackgroundInfo",
            $"{material.id} needs positions within bgIds"
        );
    }

    private void CheckTable<T>(DeckTableInfo<T> deck)
    {
        var file = deck.GetType().Name;
        CheckLevels(deck.table.Select(row => row[0]), file);
        foreach (var row in deck.table)
        {
            // The first number of a row is its level and the rest are copies in the order of the
            // headings, so three headings need four numbers.
            Require(row.Length == deck.headings.Length + 1, file, $"row {row[0]} needs a count for each heading");
            Require(row.Skip(1).Any(copies => copies > 0), file, $"row {row[0]} is an empty deck");
        }
    }

    /// <summary>
    /// An empty table yields -1 and so fails, instead of passing for want of rows.
    /// </summary>
    private void CheckLevels(IEnumerable<int> levels, string file) =>
        Require(levels.FirstOrDefault(-1) == 0 && Ascends(levels), file, "the rows must ascend from level 0");
}
