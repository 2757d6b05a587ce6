/*
 * Writes table rows whose buttons act on a drop-down list through inline click handlers. The
 * handlers only name functions, so a page that shows the buttons must also contain the output of
 * Script, made by a record with the same StepFunction. The functions look a list up by element id,
 * which for the model and material rows is the name of the request parameter.
 */
namespace Velmora.DebugTools;

/// <summary>Buttons that step through a drop-down list in the browser, and the script that they call.</summary>
/// <param name="Submit">The id of a button that each step also presses.</param>
internal sealed record Pickers(string StepFunction, string? Submit = null)
{
    public void StepButtons(HtmlWriter html, string select)
    {
        Button(html, "<", $"{StepFunction}('{select}', -1)");
        Button(html, ">", $"{StepFunction}('{select}', 1)");
    }

    /// <summary>The two rows that both forms begin with.</summary>
    public void ModelAndMaterialRows(
        HtmlWriter html,
        IEnumerable<ModelInfo> models,
        ModelInfo? model,
        IEnumerable<MaterialInfo> materials,
        MaterialInfo? material
    )
    {
        html.tr().td(ModelApi.ParamModel).td().selectForEnumerable(ModelApi.ParamModel, models, model);
        Button(html, "Random", $"selectRandomOption('{ModelApi.ParamModel}')");
        StepButtons(html, ModelApi.ParamModel);
        html.endTd().endTr();

        html.tr().td(ModelApi.ParamMaterial).td().selectForEnumerable(ModelApi.ParamMaterial, materials, material);
        StepButtons(html, ModelApi.ParamMaterial);
        html.endTd().endTr();
    }

    /// <summary>
    /// The step is clamped to the ends: in a list of five, +1 from index 4 stays at 4. Submit is
    /// pressed even then, but not after a random choice.
    /// </summary>
    public void Script(HtmlWriter html) =>
        html.script(
            $$"""
            function selectRandomOption(id) {
              const select = document.getElementById(id);
              select.selectedIndex = Math.floor(Math.random() * select.options.length);
            }
            function {{StepFunction}}(id, step) {
              const select = document.getElementById(id);
              select.selectedIndex = Math.max(0, Math.min(select.selectedIndex + step, select.options.length - 1));
              {{(Submit is null ? "" : $"document.getElementById('{Submit}').click();")}}
            }

            """.ReplaceLineEndings(StringHelper.EOL)
        );

    /// <summary>
    /// Returning false cancels the browser's default action, so a button inside a form does not
    /// submit it by itself.
    /// </summary>
    private static void Button(HtmlWriter html, string caption, string call) =>
        html.button().attrOnClick($"javascript:{call}; return false;").text(caption).endButton();
}
