using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>The client's part of the main scene: the game manager with what it needs around it.</summary>
public static class MainScene
{
    /// <summary>Over the town, and under every screen that slides across it.</summary>
    private const int VersionSortingOrder =
        (int)OrvikViewLayer.Fullscreens * EngineViewLayer<OrvikViewType, OrvikViewLayer>.OrdersPerLayer - 1;

    /// <summary>The manager starts the game in its first frame, so the caller may still add to it.</summary>
    public static GameManager Build(Scene scene, HostServices services)
    {
        Screens.Register(OrvikViewApi.Instance);

        var manager = new GameManager
        {
            Services = services,
            InputModule = scene.Add("Input").Add<FilteredInputModule>(),
        };

        // Any further out, floats are too coarse to keep a model's outline smooth.
        manager.ModelsPreviewController = new() { GlobalYOffset = -1000 };
        scene.Add("Previews").Add(manager.ModelsPreviewController);
        scene.Add(VersionTag(manager));
        scene.Add(new SceneObject(nameof(GameManager)).With(new OrvikViewManager()).With(manager));
        return manager;
    }

    private static SceneObject VersionTag(GameManager manager) =>
        Screen(
                "Version",
                Caption("AppVersion", Typography.Smallest)
                    .Colored(Palette.Ink.WithAlpha(0.45f))
                    .As(out manager.AppVersionView)
                    .Against(Pin.BottomRight, -20, 204)
            )
            .Set<Canvas>(canvas => canvas.SortingOrder = VersionSortingOrder);
}
