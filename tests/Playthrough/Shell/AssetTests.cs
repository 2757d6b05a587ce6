/*
 * Loads packaged records through the running game and checks both what arrives and what is
 * refused. The catalogue answers null for a name it cannot deliver as the kind asked for, while
 * ModelAsset.Parse throws when a record names parts that do not fit. The last test goes through
 * the whole sound folder and the material list, so a record added there is covered without a
 * change here.
 */
using Newtonsoft.Json.Linq;

namespace Velmora.Playthrough;

/// <summary>Packaged models and records, whole and damaged.</summary>
public sealed class AssetTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_catalogue_delivers_a_whole_model_and_null_for_anything_else()
    {
        var dlc = game.Player.Dlc;
        var teapot = Assert.IsType<ModelAsset>(game.Await(dlc.LoadModelDataAsync("teapot")));

        Assert.NotEmpty(teapot.SolidMesh!.Vertices);
        Assert.Contains("Frag1", teapot.Descriptor);
        // A rotation that differs from that of a new ModelData was read from the record and not
        // left at its default.
        Assert.NotEqual(new ModelData().PreviewModelRotation, teapot.PreviewModelRotation);
        // Three ways to miss: a name that does not exist, a sound asked for as a model, and a
        // model asked for as a sound.
        Assert.Null(game.Await(dlc.LoadModelDataAsync("noSuchModel")));
        Assert.Null(game.Await(dlc.LoadModelDataAsync("buttonClick")));
        Assert.Null(game.Await(dlc.LoadAudioClipAsync<SoundClip>("teapot")));
    }

    [Theory]
    [InlineData("Model", "\"Models/noSuchModel\"")]
    [InlineData("Masks", "\"Models/noSuchMasks\"")]
    [InlineData("Descriptor", "\"Info/PlayerInfo\"")]
    [InlineData("SolidMesh", "\"NoSuchMesh\"")]
    [InlineData("Fragments", """[{"FragmentName": "Fragment01", "Volume": 1}]""")]
    [InlineData("PreviewModelExpand", "\"wide\"")]
    public void A_model_whose_parts_do_not_fit_fails_to_load(string field, string value)
    {
        // The record starts whole and has a single field replaced, in memory, so the failure can
        // come from that field alone. The value is itself JSON, which is why the strings above
        // carry their own quotes.
        var record = JObject.Parse(Resources.Text("Data/Models/teapot")!);
        record[field] = JToken.Parse(value);

        Assert.Throws<InvalidDataException>(() => ModelAsset.Parse(record.ToString()));
    }

    [Fact]
    public void Every_sound_record_and_material_finds_its_clips()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(Resources.Folder, "Data/Sounds")))
            Assert.NotEmpty(ResourcesHelper.LoadSoundData(Path.GetFileNameWithoutExtension(file))!.StartSound);
        foreach (var material in game.Player.MaterialInfoSet)
            Assert.Equal(3, ResourcesHelper.LoadMaterialData(material.id)!.SnapSound.Length);

        // This comes last, because the warnings it looks for would be logged by the loads above.
        Assert.DoesNotContain(game.Warnings, warning => warning.StartsWith(nameof(SoundClip)));
    }
}
