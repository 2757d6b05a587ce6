using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>
/// Deals what makes one order differ from the last: mechanic, model, material, paints and customer. Everything
/// comes from decks that are saved with the player, and that grow with the number of started orders.
/// </summary>
public partial class OrderGenerator : OrvikAdapter
{
    /// <summary>The customers met so far, so that new faces come first.</summary>
    [JsonProperty]
    public readonly List<CharacterInfo> usedCharacters = [];

    /// <summary>The models of the next generated orders, which are downloaded ahead of time.</summary>
    [JsonProperty]
    public readonly List<ModelInfo> modelBuffer = [];

    public readonly List<Deck> decks = [];

    [JsonProperty]
    private DeckList<ModelInfo> deckModel = null!;

    [JsonProperty]
    private DeckList<ColorInfo> deckColor = null!;

    [JsonProperty]
    private DeckList<BrushInfo> deckBrush = null!;

    [JsonProperty]
    private DeckTable<MaterialInfo, string> deckMaterial = null!;

    [JsonProperty]
    private DeckTable<OrderMechanicsType, OrderMechanicsType> deckMechanics = null!;

    [JsonProperty]
    private DeckList<CharacterInfo> deckCharacter = null!;

    public OrderGeneratorInfo OrderGeneratorInfo { get; } = Context.GetInfo<OrderGeneratorInfo>();
    public DeckTableMaterialInfo DeckTableMaterialInfo { get; } = Context.GetInfo<DeckTableMaterialInfo>();
    public DeckTableMechanicsInfo DeckTableMechanicsInfo { get; } = Context.GetInfo<DeckTableMechanicsInfo>();

    public override void Init()
    {
        deckModel = new(Rnd, Level, ModelInfoSet, IsFreeModel) { id = "models" };
        deckColor = new(Rnd, Level, ColorInfoSet, CanRequire) { id = "colors" };
        deckBrush = new(Rnd, Level, BrushInfoSet, CanRequire) { id = "brushes" };
        deckMaterial = new(Rnd, Level, DeckTableMaterialInfo, MaterialInfoSet.GetById, e => e.id) { id = "materials" };
        deckMechanics = new(Rnd, Level, DeckTableMechanicsInfo, e => e, e => e) { id = "mechanics" };
        deckCharacter = new(Rnd, Level, CharacterInfoSet, e => !e.skipOrders) { id = "characters" };
        decks.AddRange([deckModel, deckColor, deckBrush, deckMaterial, deckMechanics, deckCharacter]);
        Orders.Events.AddListener(OnOrderEvent);
    }

    /// <summary>A save may name models that the game no longer has. They must not be dealt.</summary>
    public override void Start()
    {
        deckModel.Remaining.RemoveAll(model => model == ModelInfo.UNDEFINED);
        modelBuffer.RemoveAll(model => model == ModelInfo.UNDEFINED);
    }

    public override void Clear()
    {
        decks.ForEach(deck => deck.Clear());
        usedCharacters.Clear();
        modelBuffer.Clear();
        base.Clear();
    }

    /// <summary>The model is reserved for neither a collection nor a bundle.</summary>
    public bool IsFreeModel(ModelInfo model) => !Collections.IsCollectionModel(model) && !Shop.IsBundleModel(model);

    /// <summary>Prefers a local model that passes the filter, then any that passes, and then any at all.</summary>
    public ModelInfo SelectNextModel(Func<ModelInfo, bool> modelFilter) =>
        deckModel.SelectNext(model => model.IsLocal && modelFilter(model))
        ?? deckModel.SelectNextMandatory(modelFilter, ignoreFilterOnMiss: true);

    public void PopulateModelBuffer(Func<ModelInfo, bool> modelFilter)
    {
        for (var missing = OrderGeneratorInfo.modelBufferSize - modelBuffer.Count; missing > 0; missing--)
        {
            var next = SelectNextModel(model => !modelBuffer.Contains(model) && modelFilter(model));
            if (modelBuffer.AddIfMissing(next))
                Dlc.DownloadModelDataAsync(next);
            DirtySet();
        }
    }

    public CharacterInfo SelectNextCharacter(CharacterInfo? preferred)
    {
        var next = deckCharacter.SelectNextMandatory(
            character => preferred != null ? character == preferred : UniqueCharacterFilter(character),
            ignoreFilterOnMiss: true
        );
        usedCharacters.AddIfMissing(next);
        DirtySet();
        return next;
    }

    public bool UniqueCharacterFilter(CharacterInfo character) => !usedCharacters.Contains(character);

    /// <summary>Picks one of the character's numbered letters for a mechanic, such as "Paint.2".</summary>
    public string? GetRandomMessageHelloSuffix(CharacterInfo character, MechanicsType mechanics)
    {
        var typeKey = LocalApi.GetObjectKey(character);
        var count = LocalApi.GetVariationCount(typeKey, character.id, mechanics.ToString());
        if (count > 0)
            return $"{mechanics}.{Rnd.RandomIntIncl(1, count)}";
        Log.WarnFormat("No messages for {0}.{1}.{2}", typeKey, character.id, mechanics);
        return null;
    }

    public BackgroundInfo SelectRandomBackground(MaterialInfo material)
    {
        var table = Player.MaterialBackgroundInfo;
        return Player.BackgroundsInfoSet.GetById(table.bgIds[Rnd.RandomElement(table.Map.Get(material.id))]);
    }

    public BackgroundInfo? SelectRandomBackgroundForPaint() =>
        Rnd.RandomElement(Player.BackgroundsInfoSet.List, IsValidBackgroundForPaint);

    public static bool IsValidBackgroundForPaint(BackgroundInfo background) => !background.paintDisabled;

    public static bool IsCompatible(MaterialInfo material, ColorInfo color) =>
        !LangHelper.Contains(material.incompatibleColors, color.id);

    private int Level() => Orders.GetStartedOrderCount();

    private bool CanRequire(ColorInfo color) =>
        !Orders.IsRewardColor(color) || Mechanics.RewardedColors.Contains(color);

    private bool CanRequire(BrushInfo brush) =>
        !brush.skipInRequirements && (!Orders.IsRewardBrush(brush) || Mechanics.RewardedBrushes.Contains(brush));

    private void OnOrderEvent(OrdersEvent type, object payload)
    {
        if (type == OrdersEvent.OrderCompletedFirstTime)
            UpdateStartedOrderCountAwareDecks();
    }

    /// <summary>A table's new row takes over at once, and not only when the deck has run out. Mechanics go first.</summary>
    private void UpdateStartedOrderCountAwareDecks()
    {
        var level = Level();
        if (deckMechanics.BuildIfHaveRowForUnlock(level) || deckMaterial.BuildIfHaveRowForUnlock(level))
            DirtySet();
    }
}
