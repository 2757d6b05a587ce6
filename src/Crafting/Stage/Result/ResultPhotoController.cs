namespace Velmora.Crafting;

/// <summary>Takes a photo of the finished model as the player sees it, with a flash, and hands it on to be shared.</summary>
public sealed class ResultPhotoController : BindableComponent<Mechanics>
{
    public const string PhotoFile = "shared.png";

    public int PhotoTextureSize = 1024;

    /// <summary>Puts the copy that is photographed far below the stage, where it is never seen.</summary>
    public float PhotoModelOffset = -2000;
    public ModelPreview ModelPreviewTemplate = null!;
    public Group PhotoEffectImage = null!;
    public float PhotoEffectTime = 1;

    private Camera mainCamera = null!;
    private ModelView modelView = null!;

    public static SceneObject Template()
    {
        var photo = new ResultPhotoController
        {
            ModelPreviewTemplate = ModelPreview.CreateTemplate(),
            PhotoEffectTime = 0.22f,
        };
        var flash = Ui.Slab("Flash", Color.White).With(photo.PhotoEffectImage = new());
        return Ui.Screen("Photo", flash.Hidden()).With(photo);
    }

    public void Setup(Camera camera, ModelView model) => (mainCamera, modelView) = (camera, model);

    protected override void OnBind()
    {
        PhotoEffectImage.SetActive(false);
        PhotoEffectImage.Alpha = 0;
        BindEvents(Model.Events, OnMechanicsEvent);
    }

    private void OnMechanicsEvent(MechanicsEvent type, object payload)
    {
        if (type == MechanicsEvent.MakePhoto)
            TakeAndShare();
    }

    private void TakeAndShare()
    {
        // The screen may be gone by the end of the flash, and the photo is still wanted then.
        var (photo, mechanics) = (TakePhoto(), Model);
        Flash(then: () => Share(photo, mechanics));
    }

    private Texture TakePhoto()
    {
        var rig = ModelPreviewTemplate.Instantiate(PhotoTextureSize, PhotoTextureSize);
        try
        {
            var background = BackgroundView.GetSprite(Model.Config.Background?.mainSprite);
            return rig.SetupFromModelView(modelView, PhotoModelOffset, mainCamera.Object.Rotation, background);
        }
        finally
        {
            rig.DestroyPreview();
        }
    }

    private void Flash(Action then)
    {
        var flash = PhotoEffectImage;
        Tweens.Cancel(flash.Object);
        flash.SetActive(true);
        UiComponentUtils.SetVisibleWithFade(flash, visible: true, PhotoEffectTime);
        Tweens
            .Value(flash.Object, 1, 0, PhotoEffectTime, alpha => flash.Alpha = alpha)
            .After(PhotoEffectTime)
            .With(Ease.OutQuint)
            .Then(() => flash.SetActive(false))
            .Then(then);
    }

    // Async void on purpose: nobody waits for it. A full disk costs the photo and nothing else.
    private async void Share(Texture photo, Mechanics mechanics)
    {
        var folder = new LocalFileSystem(Device.Current.TemporaryFolder);
        try
        {
            folder.WriteAtomically(PhotoFile, await MainThread.RunInBackground(photo.ToPng));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("Could not write the photo", e);
            return;
        }
        mechanics.OnPhotoMade(folder.GetPath(PhotoFile));
    }
}
