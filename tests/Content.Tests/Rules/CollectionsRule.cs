/*
 * Compares each collection's item count with its order slots, then builds the scene ids it needs
 * and compares them with the dialogs. Every dialog, whether or not a collection asks for it, must
 * also have parallel arrays of actors and sides.
 */
namespace Velmora.Content.Tests;

/// <summary>Each collection can be completed, and has a well-formed scene for every item.</summary>
public sealed class CollectionsRule : ContentRule
{
    protected override void Check()
    {
        List<string?> scenes = [];
        foreach (var collection in Content.Collections)
        {
            var items = collection.GetModels().Count();
            var slots = Content.Slots.Count(slot => slot == collection.id);
            Require(slots == items, "orderSections", $"{collection.id} has {items} items but {slots} order slots");
            // Scenes are numbered from 1: a collection farm with 6 items needs farm_model1 to
            // farm_model6.
            scenes.AddRange(Enumerable.Range(1, items).Select(opened => $"{collection.id}_model{opened}"));
        }

        RequireAll(scenes, Content.Dialogs.Select(dialog => dialog.id), "dialogs");
        foreach (var dialog in Content.Dialogs)
        {
            var lines = dialog.Actor.Length;
            Require(
                lines > 0 && dialog.Side.Length == lines && dialog.SecondActor.Length == lines,
                "dialogs",
                $"{dialog.id} needs an actor, a side and a second actor for each line"
            );
        }
    }
}
