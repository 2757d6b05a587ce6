/*
 * Deserialises a JSON text resource into a record, with converters that swap each name for the
 * loaded asset. Load gives null when there is no such text, while malformed JSON throws.
 */
using Newtonsoft.Json;

namespace Velmora.Client;

/// <summary>Reads a packaged JSON record whose clips are given by id and whose pictures by resource path.</summary>
internal static class AssetRecord
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        MissingMemberHandling = MissingMemberHandling.Error,
        Converters =
        {
            new Reference<SoundClip>(ResourcesHelper.LoadClip),
            new Reference<Sprite>(Resources.Sprite),
            new Reference<Texture>(Resources.Texture),
        },
    };

    public static T? Load<T>(string path)
        where T : class => Resources.Text(path) is { } json ? JsonConvert.DeserializeObject<T>(json, Settings) : null;

    private sealed class Reference<T>(Func<string, T?> load) : JsonConverter<T>
        where T : class
    {
        public override bool CanWrite => false;

        public override T? ReadJson(JsonReader reader, Type type, T? existing, bool exists, JsonSerializer serializer)
        {
            // A JSON null means no asset, and gives no warning.
            if (reader.Value is not string name)
                return null;

            var asset = load(name);
            // A missing asset leaves its field null with a warning, and the rest of the record
            // still loads.
            if (asset is null)
                EngineLog.Warn($"{typeof(T).Name} not found: {name}");
            return asset;
        }

        public override void WriteJson(JsonWriter writer, T? value, JsonSerializer serializer) =>
            throw new NotSupportedException();
    }
}
