using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Velmora.Game;

/// <summary>The shape of the save files. Every player's progress is written in it: add to it, but change nothing.</summary>
internal static class SaveFormat
{
    public static JsonSerializer CreateSerializer(Player player) =>
        new()
        {
            ReferenceResolver = SaveReferences.CreateResolver(player),
            Formatting = Formatting.Indented,
            DefaultValueHandling = DefaultValueHandling.Ignore,
            // Times are instants: written in UTC, and read as the instant they name, whatever offset they were saved
            // with, by the converter of instants. The reader leaves them as text for it.
            DateTimeZoneHandling = DateTimeZoneHandling.Utc,
            DateParseHandling = DateParseHandling.None,
            Converters =
            {
                new StringEnumConverter(),
                new HolderConverter(),
                new TimeTaskConverter(),
                new InstantConverter(),
                new ResourcesConverter(),
                new ResourcesCheckConverter(),
                new PlayerResourcesConverter(),
                new ViewManagerConverter<OrvikViewType, OrvikViewLayer>(),
                ById(player.Shop.ArticleInfoSet),
                ById(player.Shop.BundleInfoSet),
                ById(player.ColorInfoSet),
                ById(player.ModelInfoSet, ModelInfo.UNDEFINED),
                ById(player.BrushInfoSet),
                ById(player.MaterialInfoSet),
                ById(player.CharacterInfoSet),
                ById(player.Collections.CollectionInfoSet),
                new AbstractIdGenericEntityConverter<TutorStepInfo, TutorStepType>(player.Tutor.TutorStepInfoSet),
                ById(player.BackgroundsInfoSet),
                ById(player.Orders.OrderSectionInfoSet),
                new DeckListConverter<ModelInfo>(),
                new DeckListConverter<ColorInfo>(),
                new DeckListConverter<BrushInfo>(),
                new DeckListConverter<CharacterInfo>(),
                new DeckTableConverter<MaterialInfo, string>(),
                new DeckTableConverter<OrderMechanicsType, OrderMechanicsType>(),
                new ShopArticleListConverter(player.Shop),
                new TutorStepListConverter(player.Tutor),
                new CollectionListConverter(),
                new CollectionItemListConverter(),
                new OrderSectionListConverter(player),
                new OrderListConverter(),
            },
        };

    private static AbstractIdEntityConverter<T> ById<T>(InfoSetIdString<T> set, T? whenUnknown = null)
        where T : class, IdAware<string> => new(set, whenUnknown);
}
