namespace Velmora.Game.Tests;

/// <summary>Delivers every model at once, with the numbers of its record and no shape.</summary>
public sealed class RecordCatalog : EmptyAssetCatalog
{
    /// <summary>For a record whose model has not been baked.</summary>
    private const int LeastFragments = 10;

    /// <summary>Keys whose load fails.</summary>
    public HashSet<string> Missing { get; } = [];

    public override Task<T> LoadAsync<T>(string key)
    {
        var info = Context.GetInfoSetIdString<ModelInfo>("models").FindById(key);
        if (info == null || Missing.Contains(key))
            return base.LoadAsync<T>(key);

        var count = Math.Max(LeastFragments, info.fragments);
        var fragments = Enumerable.Range(0, count).Select(i => new FragmentData($"f{i}", info.volume / count));
        return Task.FromResult((T)(object)new ModelData { Fragments = [.. fragments] });
    }
}
