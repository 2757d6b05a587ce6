namespace Velmora.Framework;

/// <summary>
/// Every text the player reads. A key has up to five parts and ends at the first null one; the parts are hashed as if
/// joined by dots, so a lookup builds no string. A missing text is null, never an error.
/// </summary>
public class LocalApi : AbstractApi
{
    public const string LangEn = "en";
    public const char KeySeparator = '.';
    public const string Folder = "Local";
    public const string FileNamePrefix = "messages_";

    private readonly MessagesTable table = new();

    public ResourceApi ResourceApi { get; } = Context.Get<ResourceApi>();

    public string? Lang => table.id;

    public static string GetMessagesFileName(string lang) => FileNamePrefix + lang;

    public static string GetTypeKey(Type type) => type.Name;

    public static string GetTypeKey<T>() => GetTypeKey(typeof(T));

    public static string GetObjectKey(object obj) => GetTypeKey(obj.GetType());

    public void SetLanguage(string lang)
    {
        using var reader = ResourceApi.ReadResource($"{Folder}/{GetMessagesFileName(lang)}");
        table.Read(reader);
    }

    public string? GetMessage(int hash) => table.Map.Find(hash);

    public string? GetMessage(
        string? key0,
        string? key1 = null,
        string? key2 = null,
        string? key3 = null,
        string? key4 = null
    ) => GetMessage(StringHelper.Hash(KeySeparator, key0, key1, key2, key3, key4));

    public string? GetObjectMessage(object obj, string? key0, string? key1 = null, string? key2 = null) =>
        GetMessage(GetObjectKey(obj), key0, key1, key2);

    public string? GetEnumMessage(Enum value, string? suffix0 = null, string? suffix1 = null) =>
        GetObjectMessage(value, value.ToString(), suffix0, suffix1);

    /// <summary>How many texts are numbered 1, 2, 3 and so on, without a gap, under a key.</summary>
    public int GetVariationCount(string? key0, string? key1 = null, string? key2 = null, string? key3 = null)
    {
        var stem = StringHelper.Hash(KeySeparator, key0, key1, key2, key3, null);
        var count = 0;
        while (GetMessage(StringHelper.Hash(StringHelper.IntToString(count + 1), KeySeparator, stem)) != null)
            count++;
        return count;
    }
}
