namespace Velmora.Framework;

/// <summary>The store's answer about a product; without <see cref="Info"/> when it does not know it.</summary>
public sealed class FetchResult
{
    public SkuInfo? Info { get; init; }
    public string? ErrorMessage { get; init; }
}
