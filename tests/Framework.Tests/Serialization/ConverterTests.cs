/*
 * Checks the JSON form of holders, tasks, views, references, keyed lists and records, mostly by a
 * round trip. One serializer, built in the constructor, carries the converters and the reference
 * resolver. Write and Read wrap a value in Owner, whose property has no setter, so that reading
 * has to fill the existing object. The record tests build their own serializers or use the shared
 * file serializer instead.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Velmora.Framework.Tests;

public class ConverterTests
{
    private readonly TaskManager tasks = new();
    private readonly ReferenceResolverManager references = new();
    private readonly JsonSerializer json;

    public ConverterTests()
    {
        ProcessState.Reset();
        tasks.Bind(new Time());
        // Makes Toy known to the resolver under the prefix "toy"; without it the view model below
        // could not be written as a reference.
        references.AddConverter(new ToyReferences());
        json = new JsonSerializer
        {
            ReferenceResolver = references,
            Converters =
            {
                new StringEnumConverter(),
                new HolderConverter(),
                new TimeTaskConverter(),
                new ViewManagerConverter<Screen, Layer>(),
                new ToyListConverter(),
            },
        };
    }

    private enum Screen
    {
        A,
        B,
        C,
    }

    private enum Layer
    {
        Popups,
    }

    [Fact]
    public void A_holder_is_its_bare_value_and_is_filled_in_place()
    {
        var holder = new IntHolder(5);
        List<int> heard = [];
        // With notify off the starting 5 is not heard, so the one entry expected below comes from
        // reading.
        holder.AddListener((_, value, _) => heard.Add(value), notify: false);

        Assert.Equal("""{"Value":5}""", Write(holder));
        Read(holder, """{"Value":7}""");

        Assert.Equal([7], heard);
    }

    /// <summary>
    /// The fields present decide the state: RunTime means scheduled, PausedTimeLeft means paused,
    /// and null means idle. Writing the task again must give the same text, so nothing is
    /// recomputed from the current time.
    /// </summary>
    [Theory]
    [InlineData("""{"RunTime":"2030-01-02T03:04:05","Duration":"00:01:00"}""", TaskState.Scheduled)]
    [InlineData("""{"PausedTimeLeft":"00:00:30","Duration":"00:01:00"}""", TaskState.Paused)]
    [InlineData("null", TaskState.Idle)]
    public void A_task_keeps_its_schedule(string schedule, TaskState state)
    {
        var task = tasks.CreateTask(() => { }, this);

        Read(task, $$"""{"Value":{{schedule}}}""");

        Assert.Equal(state, task.State.Get());
        Assert.Equal($$"""{"Value":{{schedule}}}""", Write(task));
    }

    [Fact]
    public void A_pooled_task_and_a_schedule_of_the_wrong_shape_are_refused()
    {
        // ScheduleAfterSec hands out a pooled task, which the converter refuses to write, whereas
        // CreateTask gives one that can be saved. On reading, a schedule must be an object or
        // null, so the number 3 is refused.
        Assert.Throws<InvalidOperationException>(() => Write(tasks.ScheduleAfterSec(() => { }, 1)));
        Assert.Throws<InvalidOperationException>(() => Read(tasks.CreateTask(() => { }, this), """{"Value":3}"""));
    }

    [Fact]
    public void Exclusive_views_come_back_shown_or_queued_with_their_models()
    {
        var views = new ViewManager<Screen, Layer>();
        // A is shown and B, exclusive on the same layer, waits in pending. C is not exclusive and
        // is not saved, which is why the loaded manager has one view in each list.
        views.Show(Screen.A, new Toy { id = "b:c" }, Layer.Popups, exclusive: true);
        views.Show(Screen.B, null, Layer.Popups, exclusive: true);
        views.Show(Screen.C, null, Layer.Popups);

        var text = Write(views);
        var loaded = Read(new ViewManager<Screen, Layer>(), text);

        // The id itself contains a colon, so only the first colon of "toy:b:c" may separate prefix
        // from id.
        Assert.Contains("""{"ViewId":"A","Model":{"$ref":"toy:b:c"},"Layer":"Popups"}""", text);
        Assert.Equal("b:c", Assert.IsType<Toy>(Assert.Single(loaded.list).Model).id);
        Assert.Equal(Screen.B, Assert.Single(loaded.pending).ViewId);
    }

    [Fact]
    public void Unknown_references_say_what_is_unknown()
    {
        Assert.Equal("No converter for type: System.String", Failure(() => references.GetReference(this, "text")));
        Assert.Equal("Key not found: shop", Failure(() => references.ResolveReference(this, "shop:7")));
    }

    [Fact]
    public void A_keyed_list_fills_the_elements_it_names_and_keeps_the_rest()
    {
        ObsListMapString<Toy> toys = [new() { id = "a", size = 1 }, new() { id = "b", size = 2 }];

        // Names only "b", so "a" keeps size 1 and its place. An element is an object with its id
        // as the single key, and an id the list does not have is an error, not a new element.
        Read(toys, """{"Value":[{"b":{"size":9}}]}""");

        Assert.Equal("""{"Value":[{"a":{"size":1}},{"b":{"size":9}}]}""", Write(toys));
        Assert.Equal("Key not found: z", Failure(() => Read(toys, """{"Value":[{"z":{}}]}""")));
        // The text breaks off inside the array. Any exception will do, as long as the end of input
        // is not taken for the end of the list.
        Assert.ThrowsAny<Exception>(() => Read(toys, """{"Value":[{"a":{}}"""));
    }

    [Fact]
    public void A_record_is_its_id_and_one_that_is_gone_needs_a_default()
    {
        Toy pig = new() { id = "pig" },
            fallback = new();
        // Ignores path and type, so the set below consists of pig alone and "hen" is unknown to
        // it.
        Context.Get<InfoApi>().loaders.Add((_, _) => new List<Toy> { pig });
        var set = Context.GetInfoSetIdString<Toy>("toys");
        JsonSerializer strict = new() { Converters = { new AbstractIdEntityConverter<Toy>(set) } };
        JsonSerializer lenient = new() { Converters = { new AbstractIdEntityConverter<Toy>(set, fallback) } };

        Assert.Equal("\"pig\"", strict.ToJson(pig));
        // Reading gives the set's own instance, not a copy. With an unknown id, the serializer
        // that was given a fallback returns it and the other throws.
        Assert.Same(pig, strict.FromJson<Toy>("\"pig\""));
        Assert.Same(fallback, lenient.FromJson<Toy>("\"hen\""));
        Assert.Equal($"{typeof(Toy).FullName}.hen not found", Failure(() => strict.FromJson<Toy>("\"hen\"")));
    }

    [Fact]
    public void A_record_file_is_named_after_its_type_and_outlives_a_failed_write()
    {
        var files = new MemoryFileSystem();
        var records = DefaultJsonObjectSerializer.Instance;
        Assert.Null(records.Read<Toy>(files));

        records.Write(new Toy { size = 3 }, files);
        var loop = new Toy();
        // A record that refers to itself makes Json.NET throw during the write. The earlier file
        // must survive with size 3, and the listing must show no leftover second file.
        loop.friend = loop;
        Assert.Throws<JsonSerializationException>(() => records.Write(loop, files));

        Assert.Equal(["Toy.json"], files.List());
        Assert.Equal(3, records.Read<Toy>(files)!.size);
    }

    private string Write<T>(T value) => json.ToJson(new Owner<T>(value));

    private T Read<T>(T value, string text)
    {
        // Populate hands the property's current object to the converter, so the returned value is
        // the instance passed in, now filled.
        json.Populate(new Owner<T>(value), text);
        return value;
    }

    private static string Failure(Func<object?> action) => Assert.Throws<InvalidOperationException>(action).Message;

    private sealed class Owner<T>(T value)
    {
        public T Value { get; } = value;
    }

    /// <summary>
    /// Opt-in keeps the inherited id out of the body, since the surrounding key already carries it,
    /// and a null friend is left out: {"size":1}.
    /// </summary>
    [JsonObject(MemberSerialization.OptIn, ItemNullValueHandling = NullValueHandling.Ignore)]
    private sealed class Toy : AbstractEntityIdString
    {
        [JsonProperty]
        public int size;

        [JsonProperty]
        public Toy? friend;
    }

    private sealed class ToyReferences : IReferenceConverter
    {
        public string GetPrefix() => "toy";

        public void RegisterTypes(Action<Type> callback) => callback(typeof(Toy));

        /// <summary>
        /// Builds a new Toy each time, so tests compare the id of a resolved reference, not the
        /// instance.
        /// </summary>
        public object FromReference(string reference) => new Toy { id = reference };

        public string ToReference(object value) => ((Toy)value).id;
    }

    private sealed class ToyListConverter : JsonConverterGeneric<ObsListMapString<Toy>>
    {
        protected override void Write(JsonWriter writer, ObsListMapString<Toy> value, JsonSerializer serializer) =>
            WriteObsListMap(writer, value, serializer);

        /// <summary>
        /// Reading can only fill a list that already exists; Require guards against having none.
        /// </summary>
        protected override ObsListMapString<Toy> Read(
            JsonReader reader,
            ObsListMapString<Toy>? existing,
            JsonSerializer serializer
        ) => ReadObsListMap(reader, Require(existing), serializer);
    }
}
