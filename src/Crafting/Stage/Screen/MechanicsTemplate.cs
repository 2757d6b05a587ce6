namespace Velmora.Crafting;

/// <summary>The stage: camera rig, light, backdrop and model, then each mechanic, then the interface over them all.</summary>
public static class MechanicsTemplate
{
    public static SceneObject Build()
    {
        var view = new MechanicsView();
        return new SceneObject(nameof(MechanicsView))
            .With(view)
            .Holding(
                Rig(view),
                Model(view),
                AssembleTemplate.Build().As(out view.AssembleMechanicsView),
                PaintTemplate.Build().As(out view.PaintMechanicsView),
                CleanTemplate.Build().As(out view.CleanMechanicsView),
                MechanicsFinishParticlesController.Template(view.ModelView).As(out view.FinishParticlesController),
                CommonMechanicsUiView.Template().As(out view.CommonMechanicsUiView),
                GoodJobView.Template().As(out view.GoodJobView),
                ResultPhotoController.Template().As(out view.ResultPhotoController)
            );
    }

    // The light and the backdrop turn with the camera, so that it is the model that seems to turn.
    private static SceneObject Rig(MechanicsView view)
    {
        // The final view fits the tallest model between the result's stars and its score.
        var camera = view.CameraController = new()
        {
            FinalOrthoHeightAdd = 2.35f,
            FinalCameraYDif = 0.68f,
            FinalRotationSpeed = 22,
            CameraShakeVec = new(0.02f, 0.09f, 0),
        };
        var rig = new SceneObject("CameraRig")
            .With(camera)
            .Holding(
                new SceneObject("CameraHolder")
                    .As(out camera.CameraHolder)
                    .Holding(new SceneObject("Camera") { Tag = Camera.MainTag }.With(camera.Camera = new())),
                new SceneObject("SceneLight").With(view.SceneLight = new()),
                BackgroundView.Template().As(out view.BackgroundView),
                GroundShadow.Template(camera)
            );
        camera.Bg = view.BackgroundView.Main;
        camera.Park();
        return rig;
    }

    // The probe stands beside the model view, which the photo copies whole.
    private static SceneObject Model(MechanicsView view)
    {
        var probe = new ReflectionProbe();
        return new SceneObject("Workbench")
            .With(probe)
            .With(view.MaterialView = new())
            .Holding(new SceneObject(nameof(ModelView)).With(view.ModelView = new() { ReflectionProbe = probe }));
    }
}
