/*
 * Shows the opening letter with a picture of the toy to be assembled. The tutor's info gives the
 * ids of a model and a material; binding looks both up for the preview, and the material also sets
 * the background.
 */
namespace Velmora.Client;

/// <summary>The letter with which the game begins.</summary>
public sealed class TutorLetterView : BindableComponent<Intro01TutorStep>
{
    public Button OkButton = null!;
    public Image ModelPreview = null!;
    public Image ModelBg = null!;
    public Planimator Planimator = null!;

    protected override void OnBind()
    {
        var tutor = Model.Manager;
        var material = tutor.MaterialInfoSet.GetById(tutor.TutorInfo.MechanicAssembleMaterial);
        var toy = tutor.ModelInfoSet.GetById(tutor.TutorInfo.MechanicAssembleModel);
        OrvikPreviewApi.Instance.SetModelPreview(ModelPreview, toy, material);
        OrvikViewApi.Instance.SetModelBackground(material, ModelBg);
        Planimator.Play(LetterTemplates.ShowState);
        BindClick(OkButton, Model.OnLetterOk);
    }
}
