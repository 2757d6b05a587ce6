/*
 * Builds every text key that the content needs and requires a text for each. Fixed holds the keys
 * spelled out by hand, while Names, Writing, Crafts and Messages derive theirs from records, enums
 * and counts. Key gives a record's keys the form type, id and property, joined by dots. A new
 * record or enum member thus asks for its texts with no change here. Check also looks the other
 * way, for a dialog line that has no speaker.
 */
namespace Velmora.Content.Tests;

/// <summary>Every text that a record or the rules ask for has been written.</summary>
public sealed class TextsRule : ContentRule
{
    /// <summary>
    /// These keys are built by none of the methods below, so they must be kept up by hand.
    /// </summary>
    private static readonly string[] Fixed =
    [
        "ClaimableReward.OrderInterstitial",
        "ClaimableReward.ShopArticle",
        "ModelInfo.DefaultName.Name",
        "OrderMechanicsType.Timer",
        "OrderMechanicsType.Turns",
        "OrderMechanicsType.Wipes",
        "OrderPick.InsufficientResource.All",
        "OrderPick.InsufficientResource.Consumable",
        "OrderPick.InsufficientResource.Energy",
        "Reward.Brush",
        "Reward.Color",
        "Reward.Energy",
        "Reward.Fame",
        "SharePhotoSubject",
        "SharePhotoText",
        "SharePhotoTitle",
    ];

    protected override void Check()
    {
        foreach (var key in Fixed.Concat(Names()).Concat(Writing()).Concat(Crafts()).Concat(Messages()))
            Require(Content.Text(key) != null, "Texts/", $"{key} is missing");

        foreach (var dialog in Content.Dialogs)
        {
            var beyond = Key(dialog, dialog.Actor.Length + 1);
            Require(Content.Text(beyond) == null, "dialogs", $"nobody speaks {beyond}");
        }
    }

    private IEnumerable<string> Names()
    {
        AbstractEntityIdString[] named =
        [
            .. Content.Models,
            .. Content.Materials,
            .. Content.Characters,
            .. Content.Collections,
            .. Content.ShopSections,
            .. Content.Bundles,
        ];
        return named.Select(record => Key(record, "Name"));
    }

    /// <summary>
    /// A collection needs one text more than it has models, so 4 models ask for texts 1 to 5. A
    /// dialog needs one for each entry in Actor.
    /// </summary>
    private IEnumerable<string> Writing()
    {
        string[] letters = ["hello", "bye", .. Enum.GetNames<MechanicsType>().Select(craft => $"{craft}.1")];
        return
        [
            .. Content.Characters.SelectMany(character => letters.Select(letter => Key(character, letter))),
            .. Content.Collections.SelectMany(collection => Numbered(collection, collection.GetModels().Count() + 1)),
            .. Content.Dialogs.SelectMany(dialog => Numbered(dialog, dialog.Actor.Length)),
            .. Content.Tooltips.Select(tooltip => Key(tooltip, "text")),
        ];
    }

    /// <summary>
    /// The successful steps count from 0, unlike the numbered records: a GJTextsCount of 3 asks for
    /// 0, 1 and 2.
    /// </summary>
    private IEnumerable<string> Crafts() =>
        [
            .. Enum.GetNames<MechanicsType>()
                .SelectMany(craft => new[] { $"MechanicsType.{craft}", $"MechanicsType.{craft}.desc" }),
            .. Enumerable.Range(0, Content.Mechanics.GJTextsCount).Select(index => $"SuccessfulStep.{index}.Name"),
            .. Enum.GetValues<PaintMode>().SelectMany(PaintTasks),
        ];

    /// <summary>
    /// A mode that needs a percentage has a text for each listed percentage; any other has just
    /// one, with no number at its end.
    /// </summary>
    private IEnumerable<string> PaintTasks(PaintMode mode) =>
        mode.IsPercentRequired()
            ? Content.Mechanics.PaintModePercents.Select(percent => $"PaintMode.{mode}.useText.{percent}")
            : [$"PaintMode.{mode}.useText"];

    private IEnumerable<string> Messages() =>
        [
            .. Enum.GetNames<PopoutType>().Select(type => $"Popout.{type}.text"),
            .. Content.Notifications.SelectMany(kind => new[] { Key(kind, "title"), Key(kind, "text") }),
        ];

    /// <summary>
    /// A count of 0 gives no keys.
    /// </summary>
    private static IEnumerable<string> Numbered(AbstractEntityIdString record, int count) =>
        Enumerable.Range(1, count).Select(number => Key(record, number));

    /// <summary>
    /// GetType gives the record's runtime type, so records handed over as their common base still
    /// get their own type's name in the key.
    /// </summary>
    private static string Key<TId>(AbstractEntityIdGeneric<TId> record, object property)
        where TId : notnull => $"{record.GetType().Name}.{record.id}.{property}";
}
