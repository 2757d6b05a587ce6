/*
 * Serves two things from one address: a page with a model viewer and the lists of models and
 * collections, and the PNG that the viewer shows. The page's img element calls back with the two
 * preview parameters; OnHttpRequest then sets the image type, and OnHttpResponse leaves the
 * rendering to GetModelPngAsync through query.Pending. The drawing itself comes from
 * ModelPngFactory, which must be set from outside first. The filter and the chosen model and
 * material are fields, so they last between requests and are shared by everyone who opens the
 * page.
 */
namespace Velmora.DebugTools;

/// <summary>Lists the models and collections, and shows any model in any material.</summary>
public sealed class ModelApi : AbstractApi
{
    /// <summary>
    /// The preview names differ from the form's names below, so that a request for the picture is
    /// not taken for a new choice in the viewer.
    /// </summary>
    public const string ParamPreviewId = "previewId";
    public const string ParamPreviewMaterial = "previewMaterial";
    public const string ParamModel = "Model";
    public const string ParamMaterial = "Material";
    private const int ShownSize = 300;

    private static readonly Pickers Pickers = new("selectOption");

    public readonly InfoSetIdString<CollectionInfo> CollectionInfoSet = Context.GetInfoSetIdString<CollectionInfo>(
        "collections"
    );
    public readonly InfoSetIdString<MaterialInfo> MaterialsInfoSet = Context.GetInfoSetIdString<MaterialInfo>(
        "materials"
    );
    public readonly InfoSetIdString<ModelInfo> ModelInfoSet = Context.GetInfoSetIdString<ModelInfo>("models");

    /// <summary>Renders the model of an id in a material.</summary>
    public Func<string, MaterialInfo?, Task<byte[]>>? ModelPngFactory;

    /// <summary>
    /// Three states: true lists only models in a collection, false only those in none, and null,
    /// the initial state, lists them all.
    /// </summary>
    private bool? htmlModelWithCollections;
    /// <summary>
    /// Built at the first lookup and then kept, so a later change to the collections would not show
    /// in it.
    /// </summary>
    private Map<ModelInfo, CollectionInfo>? modelCollectionMap;
    /// <summary>
    /// Null until a form has been submitted; the viewer then falls back to the first record of each
    /// set.
    /// </summary>
    private ModelInfo? htmlSelectedModel;
    private MaterialInfo? htmlSelectedMaterial;

    [HttpInvoke]
    public void WithCollections() => htmlModelWithCollections = true;

    [HttpInvoke]
    public void WithoutCollections() => htmlModelWithCollections = false;

    [HttpInvoke]
    public void WithCollectionsAny() => htmlModelWithCollections = null;

    /// <summary>
    /// Null means that the model is in no collection, which PassesFilter and the table both rely
    /// on.
    /// </summary>
    public CollectionInfo? FindModelCollection(ModelInfo model) =>
        (modelCollectionMap ??= MapCollections()).Find(model);

    /// <summary>
    /// Throws InvalidOperationException while no factory is set. GetModelPngAsync catches that and
    /// logs it like any failed drawing.
    /// </summary>
    public Task<byte[]> GetModelPng(string modelId, MaterialInfo? material) =>
        (ModelPngFactory ?? throw new InvalidOperationException("Nothing renders models"))(modelId, material);

    public override void OnHttpRequest(HttpQuery query)
    {
        if (query.GetParameter(ParamPreviewId) != null)
            query.SetContentType("image/png");
    }

    public override void OnHttpResponse(HttpQuery query, HtmlWriter html)
    {
        // The pattern matches only when both parameters are present; with one of them missing the
        // request goes on to the ordinary page.
        if ((query.GetParameter(ParamPreviewId), query.GetParameter(ParamPreviewMaterial)) is ({ } shown, { } shownIn))
        {
            // Both are looked up first: a mistyped address is worth an error page, not the end of saving.
            query.Pending = GetModelPngAsync(ModelInfoSet.GetById(shown).id, MaterialsInfoSet.GetById(shownIn), query);
            // Nothing may be written to html here, since the body is to hold the bytes of the
            // picture and nothing else.
            return;
        }

        // Both ids are needed to change the choice. Without them the page shows the choice made
        // before.
        if ((query.GetParameter(ParamModel), query.GetParameter(ParamMaterial)) is ({ } model, { } material))
        {
            htmlSelectedModel = ModelInfoSet.GetById(model);
            htmlSelectedMaterial = MaterialsInfoSet.GetById(material);
        }
        WriteViewer(html, htmlSelectedModel ?? ModelInfoSet[0], htmlSelectedMaterial ?? MaterialsInfoSet[0]);
        WriteRecords(html);
    }

    /// <summary>
    /// Waits for the whole picture before writing, so a failed drawing leaves no partial image in
    /// the stream. The failure goes to the log, and the awaiting caller sees a task that ended
    /// normally.
    /// </summary>
    public async Task GetModelPngAsync(string modelId, MaterialInfo material, HttpQuery query)
    {
        try
        {
            query.Stream.Write(await GetModelPng(modelId, material));
        }
        catch (Exception failure)
        {
            // A packaged model that cannot be drawn is a fault of the game's, not of the request's.
            EngineLog.Exception(failure);
        }
    }

    private void WriteViewer(HtmlWriter html, ModelInfo model, MaterialInfo material)
    {
        html.form().attrId("form").table();
        Pickers.ModelAndMaterialRows(html, ModelInfoSet, model, MaterialsInfoSet, material);
        html.endTable().submitCmd("Generate").endForm();

        // The address is only a query string, so the browser sends it back to this same page,
        // where the preview branch of OnHttpResponse answers it.
        html.a().img($"?{ParamPreviewId}={model.id}&{ParamPreviewMaterial}={material.id}");
        html.attrs("width", ShownSize, "height", ShownSize).endImg().endA();
        Pickers.Script(html);
    }

    /// <summary>
    /// The filter narrows only the table of models; the collections are listed in full.
    /// </summary>
    private void WriteRecords(HtmlWriter html)
    {
        html.h3("Models")
            .listTable(
                ModelInfoSet.Where(PassesFilter),
                ["id", "unlock", "collection", "surfaceArea", "volume", "location"],
                model =>
                    [
                        model.id,
                        model.unlock,
                        FindModelCollection(model)?.id,
                        $"{model.surfaceArea:0.00}",
                        $"{model.volume:0.00}",
                        model.location,
                    ]
            );
        html.h3("Collections")
            .listTable(
                CollectionInfoSet,
                ["id", "models"],
                set => [set.id, set.model1, set.model2, set.model3, set.model4, set.model5, set.model6]
            );
    }

    /// <summary>
    /// With the filter at true, a model in a collection gives true == true and is listed, while one
    /// in none gives true == false and is left out. A filter of null passes before any lookup.
    /// </summary>
    private bool PassesFilter(ModelInfo model) =>
        htmlModelWithCollections is not { } wanted || wanted == (FindModelCollection(model) != null);

    /// <summary>
    /// Turns the collections' lists of model ids around into a lookup by model. The map holds one
    /// collection for each model, so if two name the same model, the later one replaces the
    /// earlier.
    /// </summary>
    private Map<ModelInfo, CollectionInfo> MapCollections()
    {
        Map<ModelInfo, CollectionInfo> map = [];
        foreach (var collection in CollectionInfoSet)
        {
            foreach (var modelId in collection.GetModels())
                map[ModelInfoSet.GetById(modelId)] = collection;
        }
        return map;
    }
}
