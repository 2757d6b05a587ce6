namespace Velmora.Playthrough;

/// <summary>An assembly of cubes, to be laid out by hand.</summary>
internal sealed class Blocks : IDisposable
{
    private const float ModelVolume = 100;

    private readonly WindowlessHost host = new();
    private readonly SceneObject root = new("Blocks");
    private readonly ModelData model = new() { Fragments = [new("all", ModelVolume)] };

    public Blocks()
    {
        host.Scene.Add(root);
        Probe = root.AddChild("Probe").Add(new BoxCollider { Size = new(0.1f) });
    }

    public AssemblyOrvik Assembly { get; } = new();
    public BoxCollider Probe { get; }

    /// <summary>A cube of side 1.</summary>
    /// <param name="home">Its middle in the assembled model.</param>
    /// <param name="at">How far it has been moved from there.</param>
    public Fragment Add(Vector3 home = default, Vector3 at = default, float volume = ModelVolume / 10)
    {
        Vector3[] corners =
        [
            .. Enumerable.Range(0, 8).Select(i => home + new Vector3(i & 1, i >> 1 & 1, i >> 2) - new Vector3(0.5f)),
        ];
        var block = root.AddChild($"Block{Assembly.Fragments.Count}");
        block.Add(new MeshFilter { Mesh = Mesh.FromTriangles(corners, [0, 1, 2, 5, 6, 7]) });
        block.Add<MeshRenderer>();
        block.Position = at;

        var fragment = block.Add<Fragment>();
        fragment.Setup(model, volume);
        fragment.CreateCollider();
        Assembly.Fragments.Add(fragment);
        return fragment;
    }

    /// <param name="normal">Out of the first block.</param>
    public Pair Touch(Fragment first, Fragment second, Vector3 normal, Vector3 where = default)
    {
        var pair = new Pair(first, second, normal, where, Assembly.Pairs.Count);
        Assembly.Pairs.Add(pair);
        return pair;
    }

    /// <summary>A row along X, each touching the one before.</summary>
    public Fragment[] Row(params float[] volumes)
    {
        Fragment[] row = [.. volumes.Select((volume, i) => Add(new(i, 0, 0), volume: volume))];
        foreach (var (left, right) in row.Zip(row.Skip(1)))
            Touch(left, right, Vector3.UnitX);
        return row;
    }

    public void Dispose() => host.Dispose();
}
