namespace Velmora.Framework;

/// <summary>A store product, as a record of the set "skus" or as the store describes it.</summary>
public class SkuInfo : AbstractEntityIdString
{
    public string? priceFormatted;
    public float price;
    public string? priceCurrencyCode;
    public string? title;
    public string? description;
    public SkuType type;

    public override string ToString() =>
        $"SkuInfo: id={id}, priceText={priceFormatted}, price={price}, priceCurrencyCode={priceCurrencyCode}, "
        + $"title={title}, description={description}, type={type}";
}
