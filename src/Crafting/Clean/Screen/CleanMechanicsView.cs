namespace Velmora.Crafting;

/// <summary>The root of a clean run, which has one brush and never shows it.</summary>
public sealed class CleanMechanicsView : AbstractMechanicsView
{
    public string CleanBrushId = "SmallSphereBrush3";

    public override MechanicsType MechanicsType => MechanicsType.Clean;

    protected override void OnBind()
    {
        var brush = ResourcesHelper.LoadCleanBrush(CleanBrushId);
        LangHelper.Validate(brush != null, "Clean brush not found: {0}", CleanBrushId);
        ((CleanMechanic3dView)Mechanics3dView).Setup(((CleanMechanicUiView)MechanicsUiView).Setup(brush));
        base.OnBind();
    }
}
