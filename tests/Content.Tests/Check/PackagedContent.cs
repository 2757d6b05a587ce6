/*
 * Loads the baked JSON records and the English texts from the workspace's resources and hands them
 * to the content rules as typed objects. The record properties go through Record or Set to Read,
 * which parses a file, lets tamper alter the JSON, converts it strictly and keeps the result by
 * name. Texts is read when an instance is built, a record only at its first use, so a bad record
 * surfaces as an InvalidDataException in whichever check asks for it first. Slots and
 * ClaimedModels are derived from the records afresh at each use.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Velmora.Content.Tests;

/// <summary>The baked records and texts, read more strictly than the game reads them: an unknown field is a fault.</summary>
/// <param name="tamper">Lets a test of the rules spoil a record, given its name, before it is read.</param>
public sealed class PackagedContent(Action<string, JToken>? tamper = null)
{
    /// <summary>
    /// With this setting a JSON field that has no member in the target type throws a JsonException,
    /// which Read turns into a fault that names the file.
    /// </summary>
    private static readonly JsonSerializer Strict = new() { MissingMemberHandling = MissingMemberHandling.Error };

    /// <summary>
    /// Keyed by record name alone, so a name must be asked for with the same type each time, or the
    /// caller's cast fails.
    /// </summary>
    private readonly Dictionary<string, object> records = [];

    public static Workspace Workspace { get; } = Workspace.Around(AppContext.BaseDirectory);

    /// <summary>
    /// Read anew for each instance, so a test can remove a text here without touching the table of
    /// another test.
    /// </summary>
    public MessagesTable Texts { get; } = ReadTexts();

    public PlayerInfo Player => Record<PlayerInfo>();
    public MechanicsInfo Mechanics => Record<MechanicsInfo>();
    public TutorInfo Tutor => Record<TutorInfo>();
    public List<ModelInfo> Models => Set<ModelInfo>("models");
    public List<MaterialInfo> Materials => Set<MaterialInfo>("materials");
    public List<ColorInfo> Colors => Set<ColorInfo>("colors");
    public List<BrushInfo> Brushes => Set<BrushInfo>("brushes");
    public List<BackgroundInfo> Backgrounds => Set<BackgroundInfo>("backgrounds");
    public List<CharacterInfo> Characters => Set<CharacterInfo>("characters");
    public List<OrderSectionInfo> Sections => Set<OrderSectionInfo>("orderSections");
    public List<CollectionInfo> Collections => Set<CollectionInfo>("collections");
    public List<DialogInfo> Dialogs => Set<DialogInfo>("dialogs");
    public List<ShopSectionInfo> ShopSections => Set<ShopSectionInfo>("shopSections");
    public List<ShopArticleInfo> Articles => Set<ShopArticleInfo>("shopArticles");
    public List<ShopBundleInfo> Bundles => Set<ShopBundleInfo>("shopBundles");
    public List<SkuInfo> Skus => Set<SkuInfo>("skus");
    public List<TutorStepInfo> TutorSteps => Set<TutorStepInfo>("tutorSteps");
    public List<TutorTooltipInfo> Tooltips => Set<TutorTooltipInfo>("tutorTooltips");
    public List<PointerInfo> Pointers => Set<PointerInfo>("tutorPointers");
    public List<ResourceTypeInfo> ResourceTypes => Set<ResourceTypeInfo>("resourceTypes");
    public List<NotificationInfo> Notifications => Set<NotificationInfo>("notifications");
    public List<OrvikVideoPlacementInfo> Placements => Set<OrvikVideoPlacementInfo>("videoPlacements");
    public List<AssembleComplexityInfo> AssembleRows => Set<AssembleComplexityInfo>("assembleComplexities");
    public List<CleanComplexityInfo> CleanRows => Set<CleanComplexityInfo>("cleanComplexities");
    public List<PaintMechanicsResultInfo> PaintResults => Set<PaintMechanicsResultInfo>("paintMechanicsResultInfo");

    /// <summary>The slots of all sections: model ids, collection ids and the mark of a generated order.</summary>
    public IEnumerable<string> Slots => Sections.SelectMany(SlotsOf);

    /// <summary>Every model that a slot, a collection or a bundle lays claim to, once for each claim.</summary>
    public IEnumerable<string> ClaimedModels =>
        [
            .. Slots.Where(slot => Models.Any(model => model.id == slot)),
            .. Collections.SelectMany(collection => collection.GetModels()),
            .. Bundles.SelectMany(bundle => new[] { bundle.model1, bundle.model2, bundle.model3 }).OfType<string>(),
        ];

    /// <summary>
    /// Unused slots are null, and OfType drops them, so the length is the number of orders that the
    /// section really holds.
    /// </summary>
    public static string[] SlotsOf(OrderSectionInfo section) => [.. section.GetModels().OfType<string>()];

    public string? Text(string key) => Texts.Map.Find(StringHelper.Hash(key, LocalApi.KeySeparator, 0));

    /// <summary>
    /// The type's name doubles as the file name: Record&lt;PlayerInfo&gt;() reads PlayerInfo.json.
    /// </summary>
    public T Record<T>() => (T)Read(typeof(T).Name, typeof(T));

    public object Read(string name, Type type)
    {
        if (records.TryGetValue(name, out var known))
            return known;
        try
        {
            var json = ContentJson.Read(Path.Combine(Workspace.Resources, InfoApi.Folder, $"{name}.json"));
            // Runs before the strict conversion, so a spoilt field is judged just as if it had
            // been in the file.
            tamper?.Invoke(name, json);
            // Stored only after a successful conversion, so a record that failed is read, and
            // tampered with, again at the next request.
            return records[name] = json.ToObject(type, Strict)!;
        }
        catch (Exception e) when (e is JsonException or FileNotFoundException)
        {
            throw new InvalidDataException($"content/Info/{name}.json: {e.Message}", e);
        }
    }

    private List<T> Set<T>(string name) => (List<T>)Read(name, typeof(List<T>));

    private static MessagesTable ReadTexts()
    {
        var table = new MessagesTable();
        using var reader = new BinaryReaderEx(
            File.OpenRead(Path.Combine(Workspace.Resources, "Local/messages_en.bytes"))
        );
        table.Read(reader);
        return table;
    }
}
