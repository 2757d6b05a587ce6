/*
 * Checks message lookup by hashed key, counting of variants, and texts found through an entity's
 * or enumeration's type name. Load serves a messages file from memory under the English path and
 * switches the shared LocalApi to it. LoadKeys first builds such a file from plain keys, so a
 * found text shows which key was used.
 */
namespace Velmora.Framework.Tests;

public class LocalApiTests
{
    public LocalApiTests() => ProcessState.Reset();

    [Fact]
    public void A_messages_file_answers_a_key_in_parts_or_dotted()
    {
        // "en", one entry: the hash 94741 and "é".
        var texts = Load([2, 0x65, 0x6E, 1, 0, 0, 0, 0x15, 0x72, 0x01, 0x00, 2, 0xC3, 0xA9]);

        Assert.Equal("en", texts.Lang);
        // Both forms lead to the hash of "a.b". With the character codes 97, 46 and 98, (97 * 31 +
        // 46) * 31 + 98 is 94741, stored low byte first as 15 72 01 00.
        Assert.Equal("é", texts.GetMessage("a", "b"));
        Assert.Equal("é", texts.GetMessage("a.b"));
        // A null part makes the whole lookup null; it is not skipped, which would have found
        // "a.b".
        Assert.Null(texts.GetMessage("a", null, "b"));
    }

    [Fact]
    public void Variants_are_counted_from_one_up_to_the_first_gap()
    {
        var texts = LoadKeys("x.1", "x.2", "x.4", "y.2", "a.b.c.d.1");

        // "x.4" does not count because "x.3" is missing, and "y.2" gives 0 because counting begins
        // at 1.
        Assert.Equal(2, texts.GetVariationCount("x"));
        Assert.Equal(0, texts.GetVariationCount("y"));
        Assert.Equal(1, texts.GetVariationCount("a", "b", "c", "d"));
    }

    [Fact]
    public void Entities_and_enumerations_find_their_texts_by_type_name()
    {
        // The entities read their texts through this static property, so it must be set before
        // GetName is called.
        AbstractEntity.LocalApi = LoadKeys("Day.Friday.Name", "Day.hello.3", "DayOfWeek.Monday.short");
        var friday = new Day { id = DayOfWeek.Friday };

        Assert.Equal("Day.Friday.Name", friday.GetName());
        Assert.Equal("Day.hello.3", friday.getObjectMessage("hello", 3));
        Assert.Equal("DayOfWeek.Monday.short", AbstractEntity.LocalApi.GetEnumMessage(DayOfWeek.Monday, "short"));
        Assert.Null(new Day().GetName());
    }

    /// <summary>Each key is also its own text.</summary>
    private static LocalApi LoadKeys(params string[] keys)
    {
        var table = new MessagesTable { id = LocalApi.LangEn };
        foreach (var key in keys)
            table.Map.Add(StringHelper.Hash(key, LocalApi.KeySeparator, 0), key);
        using var file = new MemoryStream();
        BinaryWriterEx.Write(table, file);
        return Load(file.ToArray());
    }

    private static LocalApi Load(byte[] file)
    {
        // Must be in place before SetLanguage, which opens the file. Other paths give null.
        Context.Get<ResourceApi>().StreamFactory = path => path == "Local/messages_en" ? new MemoryStream(file) : null;
        var texts = Context.Get<LocalApi>();
        texts.SetLanguage(LocalApi.LangEn);
        return texts;
    }

    private sealed class Day : AbstractEntityIdEnum<DayOfWeek>;
}
