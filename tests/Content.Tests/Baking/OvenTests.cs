/*
 * Checks which jobs the oven runs again, which outputs it removes and how it reports broken input.
 * Each test writes files into a temporary workspace, bakes several times and compares the report
 * or the names of the jobs with what lies in the resource folder. A bake depends on what the one
 * before it left behind, so the order of writes and bakes matters. The clashes between texts are
 * tested on TextsStep.Compile directly, without the oven.
 */
namespace Velmora.Content.Tests;

public sealed class OvenTests : IDisposable
{
    private readonly Workspace workspace = new(Directory.CreateTempSubdirectory("velmora-bake").FullName);

    public OvenTests() => Write("Directory.Packages.props", "1.0");

    public void Dispose() => Directory.Delete(workspace.Root, recursive: true);

    [Fact]
    public void Only_changed_and_missing_files_are_baked_again_and_orphans_go()
    {
        foreach (var name in new[] { "kept", "edited", "lost", "deleted" })
            Write($"content/{name}.json", "1");
        Assert.Equal(4, Bake().Baked);
        Assert.Equal(0, Bake().Baked);

        // Writing the same text again must not count as a change, although the file's time is new.
        Write("content/kept.json", "1");
        Write("content/edited.json", "2");
        File.Delete(Resource("lost.json"));
        File.Delete(workspace.PathOf("content/deleted.json"));

        // The edited and the lost file are baked, the kept one is up to date, and the output of
        // the deleted one is removed.
        Assert.True(Bake() is { Baked: 2, UpToDate: 1, Removed: 1 });
        Assert.Equal("2", File.ReadAllText(Resource("edited.json")));
        Assert.Equal(
            ["edited.json", "kept.json", "lost.json"],
            workspace.Files(workspace.Resources).Select(Path.GetFileName)
        );
    }

    [Fact]
    public void A_new_library_version_bakes_everything_again_and_a_new_key_hash_the_texts()
    {
        Write("content/pig.json", "1");
        Write("content/Texts/pig.json", "{ a: 'x' }");
        // The step's own source is among its inputs, so an empty one is provided.
        Write("tools/Bake/Steps/TextsStep.cs", "");
        List<string> Baked()
        {
            List<string> names = [];
            Oven.Bake(workspace, [new CopyStep(), new TextsStep()], [], names.Add);
            return names;
        }
        // The first bake brings everything up to date, so that the later lists hold only what a
        // change caused.
        Baked();

        Write("Directory.Packages.props", "2.0");
        Assert.Equal(["content/pig.json", "content/Texts"], Baked());

        // The file did not exist before, and its appearance alone changes the inputs of the texts.
        // The copied file does not depend on it.
        Write("src/Framework/Util/StringHelper.cs", "");
        Assert.Equal(["content/Texts"], Baked());
    }

    [Fact]
    public void A_filtered_bake_leaves_the_other_jobs_and_their_files_alone()
    {
        Write("content/pig.json", "1");
        Write("content/hen.json", "1");
        Bake();
        Write("content/pig.json", "2");
        Write("content/hen.json", "2");

        Assert.Equal(1, Bake("pig").Baked);
        Assert.Equal("1", File.ReadAllText(Resource("hen.json")));
        // The filtered bake must not mark the hen as done: its change is still found here, while
        // the pig is up to date.
        Assert.Equal(1, Bake().Baked);
    }

    [Fact]
    public void A_broken_file_is_named_on_every_bake_and_keeps_its_last_good_output()
    {
        Write("content/pig.json", "1");
        Bake();
        Write("content/pig.json", "{ oops");

        Assert.StartsWith("content/pig.json: ", Assert.Single(Bake().Faults));
        // Nothing has changed since the last bake, yet the fault must show up again and not pass
        // as up to date.
        Assert.Single(Bake().Faults);
        Assert.Equal("1", File.ReadAllText(Resource("pig.json")));
    }

    /// <summary>
    /// Nested keys are joined with dots and list items count from 1, so the list gives a.1 and a.2.
    /// Aa and BB collide in a hash that multiplies by 31: 65 * 31 + 97 and 66 * 31 + 66 are both
    /// 2112.
    /// </summary>
    [Theory]
    [InlineData("{ 'a.b': 'x' }", "{ a: { b: 'y' } }", "two.json: a.b is already in one.json")]
    [InlineData("{ 'a.2': 'x' }", "{ a: ['y', 'z'] }", "two.json: a.2 is already in one.json")]
    [InlineData("{ Aa: 'x' }", "{ BB: 'y' }", "two.json: BB has the same hash as Aa in one.json")]
    [InlineData("{ a: '' }", "{}", "one.json: a holds no text")]
    public void Texts_that_clash_or_are_empty_do_not_compile(string one, string two, string fault)
    {
        // The files are read in this order, so a clash is blamed on the second one.
        string[] files = [Write("one.json", one), Write("two.json", two)];

        Assert.StartsWith(fault, Assert.Throws<InvalidDataException>(() => TextsStep.Compile(files)).Message);
    }

    /// <summary>
    /// Without names there is no filter, and every job is considered.
    /// </summary>
    private BakeReport Bake(params string[] only) => Oven.Bake(workspace, [new CopyStep()], only);

    private string Resource(string name) => Path.Combine(workspace.Resources, name);

    private string Write(string path, string text)
    {
        var file = workspace.PathOf(path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return file;
    }
}
