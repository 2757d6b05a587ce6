namespace Velmora.DebugTools;

/// <summary>The A/B test that this player is in, with the records that it replaces.</summary>
internal sealed class RemoteRecordsPage(RemoteConfigInfoAdapter records) : Page
{
    public override void OnHttpResponse(HttpQuery query, HtmlWriter html) =>
        html.properties(
            ("info", Secrets.MaskInJson(DefaultJsonObjectSerializer.Instance.ToJson(records.info))),
            ("TestName", records.TestName),
            ("VariantName", records.VariantName)
        );
}
