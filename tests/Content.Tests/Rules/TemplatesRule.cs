/*
 * Checks each view type's template and the labels in it. Check registers the screens, resolves
 * each type but None to a path, and compares the class of the component found there with ClassOf.
 * CheckLabels then accepts a label that has text, is held in a component's field, or has a written
 * text that HasText finds. It calls itself for the row templates that those components hold.
 */
using System.Reflection;
using Velmora.Client;
using Velmora.Crafting;
using Velmora.Engine;
using Velmora.Presentation;

namespace Velmora.Content.Tests;

/// <summary>Every view type opens the screen of its name, and no label on a screen can stay blank.</summary>
public sealed class TemplatesRule : ContentRule
{
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    protected override void Check()
    {
        using var host = new WindowlessHost();
        ProcessState.Reset();
        Screens.Register(OrvikViewApi.Instance);
        CraftingScreens.Register(OrvikViewApi.Instance);

        foreach (var type in Enum.GetValues<OrvikViewType>().Except([OrvikViewType.None]))
        {
            var path = OrvikViewManager.ResolvePath(type);
            var view = Engine.Resources.Template(path)?.Find<BindableComponentRaw>();
            // A missing template gives a null view, which equals no class name, so it is reported
            // here too and its labels are skipped.
            Require(view?.GetType().Name == ClassOf(type), path, $"is not a template of {ClassOf(type)}");
            if (view is not null)
                CheckLabels(view.Object, path);
        }
    }

    /// <summary>
    /// The class is the part after the last underscore. The two cases above the default differ from
    /// that: the first would otherwise give PaintSelectColorPanelView.
    /// </summary>
    private static string ClassOf(OrvikViewType type) =>
        type switch
        {
            OrvikViewType.Mechanics_Paint_PaintSelectColorPanelView => "SelectPaintColorPanelView",
            OrvikViewType.Tutor_TutorHandPointerView => nameof(TutorPointerView),
            _ => type.ToString().Split('_')[^1],
        };

    /// <summary>A label that a component holds counts as filled by it. Row templates are followed too.</summary>
    private void CheckLabels(SceneObject root, string path)
    {
        var held = root.Tree().SelectMany(part => part.Components).SelectMany(HeldBy).ToHashSet();
        foreach (var label in root.FindBelow<Label>(includeInactive: true))
        {
            var filled = label.Text != "" || held.Contains(label) || HasText(label);
            Require(filled, path, $"{label.Object.Path} has no text, and no view fills it");
        }
        // A held view without a parent is the root of a separate template. The screen's own root
        // can be held as well and must be left out, or the walk would never end.
        foreach (var row in held.OfType<BindableComponentRaw>().Where(view => view.Object.Parent is null))
        {
            if (row.Object != root)
                CheckLabels(row.Object, path);
        }
    }

    /// <summary>
    /// Climbs from the label's object to the root and tries each object's name with the label's
    /// name as a key. One written text is enough.
    /// </summary>
    private bool HasText(Label label)
    {
        for (var above = label.Object; above is not null; above = above.Parent)
        {
            if (Content.Text($"{ViewPoolApi.LocalisationPrefix}.{above.Name}.{label.Name}") is not null)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Reads fields of the runtime type, which leaves out private fields of its base classes. A
    /// sequence of components is flattened, a single one is wrapped, and null or anything else
    /// gives nothing.
    /// </summary>
    private static IEnumerable<Component> HeldBy(Component holder) =>
        holder
            .GetType()
            .GetFields(OwnFields)
            .Select(field => field.GetValue(holder))
            .SelectMany(value => value as IEnumerable<Component> ?? (value is Component one ? [one] : []));
}
