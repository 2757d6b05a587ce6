/*
 * Checks how records and record sets are found, cached and reported missing, and how text cells
 * become typed values. The constructor serves two JSON texts from memory through the resource API
 * and registers its loader with the shared InfoApi. Each path asked for goes into opened, which
 * lets a test tell a real load from a cached one.
 */
namespace Velmora.Framework.Tests;

public class InfoApiTests
{
    private readonly List<string> opened = [];
    private readonly InfoApi infos;

    public InfoApiTests()
    {
        // Comes first because Context hands out shared instances, and those fetched below are
        // configured here for the tests.
        ProcessState.Reset();
        var packaged = new Map<string, string>
        {
            ["Info/Tuning"] = """{"speed": 3}""",
            ["Info/tunings"] = """[{"id": "x", "speed": 1}, {"id": "y", "speed": 2}]""",
        };
        var resources = Context.Get<ResourceApi>();
        resources.StreamFactory = path =>
        {
            opened.Add(path);
            return StringHelper.GetStream(packaged.Find(path));
        };
        infos = Context.Get<InfoApi>();
        infos.loaders.Add(resources.LoadObject);
    }

    [Fact]
    public void The_first_loader_that_has_a_record_wins_and_is_asked_once()
    {
        // Stands before the resource loader and returns null for other paths, which passes the
        // request on. Without a name the type's name is used, giving "Info/Tuning"; three requests
        // for it open one stream.
        infos.loaders.Insert(0, (path, _) => path == "Info/remote" ? new Tuning { speed = 9 } : null);

        Assert.Equal(9, infos.GetInfo<Tuning>("remote").speed);
        Assert.Equal(3, Context.GetInfo<Tuning>().speed);
        Assert.Same(Context.GetInfo<Tuning>(), Context.GetInfo<Tuning>());
        Assert.Equal(["Info/Tuning"], opened);
    }

    [Fact]
    public void A_set_loads_on_first_use_and_finds_its_records_by_id()
    {
        var set = Context.GetInfoSetIdString<Tuning>("tunings");
        Assert.Empty(opened);

        // Enumerating triggers the load; the lookups after it, and the same set fetched by the
        // other accessor, reuse that one opened stream.
        Assert.Equal(["x", "y"], set.Select(set.EntityToId));
        Assert.Same(set[1], set.FindById("y"));
        Assert.Null(set.FindById(null));
        Assert.Equal("Key not found: z", Failure(() => set.GetById("z")));
        Assert.Same(set, Context.GetInfoSet<Tuning>("tunings"));
        Assert.Single(opened);
    }

    [Fact]
    public void Whatever_is_missing_is_named()
    {
        Assert.Equal("Path not found: Info/none", Failure(() => infos.GetInfo<Tuning>("none")));
        Assert.Equal("Path not found: Local/messages_xx", Failure(() => Context.Get<LocalApi>().SetLanguage("xx")));
        // The same name fails three ways: the resource loader finds no stream, a loader returns
        // null, and no loader exists. A failure is therefore not remembered between calls.
        infos.loaders[0] = (_, _) => null;
        Assert.Equal($"Unable to load none of type {typeof(Tuning)}", Failure(() => infos.GetInfo<Tuning>("none")));
        infos.loaders.Clear();
        Assert.Equal("No loaders provided", Failure(() => infos.GetInfo<Tuning>("none")));
    }

    /// <summary>
    /// The type of the expected value picks the parser, so an empty cell is 0 as int and as uint.
    /// For a float the comma groups digits: 1,250.5e1 is 1250.5 times 10, or 12505. For an int
    /// array it separates elements, and spaces around them are dropped.
    /// </summary>
    [Theory]
    [InlineData("0x1F", 31)]
    [InlineData("", 0)]
    [InlineData("", 0u)]
    [InlineData("0xFF0000FF", 0xFF0000FF)]
    [InlineData("1, 2 ,-3", new[] { 1, 2, -3 })]
    [InlineData(" 1,250.5e1 ", 12505f)]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("True", true)]
    [InlineData("Friday", DayOfWeek.Friday)]
    public void A_cell_parses_as_its_type(string text, object expected) =>
        Assert.Equal(expected, TextParser.Instance.Parse(text, expected.GetType()));

    /// <summary>
    /// Assert.Throws wants exactly this exception type; a derived one fails the test.
    /// </summary>
    private static string Failure(Action action) => Assert.Throws<InvalidOperationException>(action).Message;

    private sealed class Tuning : AbstractEntityIdString
    {
        public int speed;
    }
}
