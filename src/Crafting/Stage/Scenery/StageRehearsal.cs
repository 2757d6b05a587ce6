namespace Velmora.Crafting;

/// <summary>
/// What a run draws that nothing before it in the process may have: its backdrop, the blot under the model and the
/// cut faces. The model's own surface is drawn for its preview already.
/// </summary>
public static class StageRehearsal
{
    /// <param name="run">None to call the rehearsal off.</param>
    public static void Rehearse(MechanicsConfig? run)
    {
        if (run is null)
        {
            SceneRendering.Current.Renderer.Rehearse([], []);
            return;
        }

        var backdrop = run.Background;
        var pictures = new[]
        {
            backdrop?.mainSprite,
            backdrop?.topShadow,
            backdrop?.bottomShadow,
            GroundShadow.SpriteName,
        }
            .OfType<string>()
            .Select(BackgroundView.GetSprite)
            .OfType<Sprite>()
            .Select(sprite => sprite.Texture)
            .Distinct();
        var material = run.Material is { } info ? ResourcesHelper.LoadMaterialData(info.id) : null;
        SceneRendering.Current.Renderer.Rehearse(pictures, material is null ? [] : [material.Slice]);
    }
}
