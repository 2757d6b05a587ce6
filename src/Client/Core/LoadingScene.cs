namespace Velmora.Client;

/// <summary>The first thing on screen. It loads the main scene, and stays until the remote configuration has ended.</summary>
public sealed class LoadingScene : Component
{
    public const string SCENE_MAIN = "Main";
    public const string SCENE_LOADING = "LoadingScene";

    public Slider slider = null!;
    public Label AppVersion = null!;
    public Action<Scene> BuildMainScene = null!;

    public static void Open(Action<Scene> buildMainScene) =>
        World.AddScene(SCENE_LOADING).Add(LoadingTemplate.Build(new() { BuildMainScene = buildMainScene }));

    protected override void OnStart() => StartRoutine(Load());

    // Nobody knows how long the wait is, so the bar runs fast at first and never quite arrives.
    protected override void OnUpdate() => slider.Value = MathF.Atan(Frame.RealTime) / 1.57f;

    private IEnumerable<Wait> Load()
    {
        AppVersion.Text = Device.Current.AppVersion;
        var loading = World.LoadSceneAsync(SCENE_MAIN, BuildMainScene);
        yield return Wait.Until(() => loading.IsCompleted);

        if (loading.Exception is { } failure)
        {
            StartFailure.Report(failure.GetBaseException());
            yield break;
        }

        while (GameManager.Instance is not { Initialised: true })
            yield return Wait.NextFrame;
        World.UnloadScene(SCENE_LOADING);
    }
}
