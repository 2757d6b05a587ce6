namespace Velmora.Crafting;

/// <summary>The task on the result screen, with a tick or a cross on the colours and on the pattern.</summary>
public sealed class ResultPaintTaskView : PaintTaskView
{
    public SceneObject PaintTaskDoneImage = null!;
    public SceneObject PaintTaskFailedImage = null!;
    public SceneObject BrushTaskDoneImage = null!;
    public SceneObject BrushTaskFailedImage = null!;

    protected override void OnBind()
    {
        base.OnBind();
        BindActive(Model.Paint.CompletePaintTask, PaintTaskDoneImage);
        BindActiveInvert(Model.Paint.CompletePaintTask, PaintTaskFailedImage);
        BindActive(Model.Paint.CompleteBrushTask, BrushTaskDoneImage);
        BindActiveInvert(Model.Paint.CompleteBrushTask, BrushTaskFailedImage);
    }
}
