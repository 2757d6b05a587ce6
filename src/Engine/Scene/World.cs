namespace Velmora.Engine;

/// <summary>The loaded scenes and the frame that moves them. A host resets it, then steps it.</summary>
public static class World
{
    public const float FixedStep = 0.02f;

    private static readonly List<Scene> LoadedScenes = [];
    private static readonly Dictionary<Type, object> Services = [];
    private static readonly Queue<Action> EndOfFrameActions = [];
    private static float fixedStepDebt;
    private static bool paused;

    public static IReadOnlyList<Scene> Scenes => LoadedScenes;

    /// <summary>Where loose objects go: the scene loaded last.</summary>
    public static Scene ActiveScene => LoadedScenes is [.., var last] ? last : KeptScene;

    /// <summary>The home of objects that are kept across scene loads.</summary>
    public static Scene KeptScene { get; private set; } = new("Kept");

    /// <summary>While paused the frames go on, but game time stands and nothing is drawn.</summary>
    public static bool Paused
    {
        get => paused;
        set
        {
            if (paused == value)
                return;

            paused = value;
            Roster.Broadcast(component => component.OnPause(paused));
        }
    }

    internal static Roster Roster { get; private set; } = new();

    /// <summary>The world's one instance of a service, made at first use and dropped by <see cref="Reset"/>.</summary>
    public static T Get<T>()
        where T : class, new()
    {
        if (!Services.TryGetValue(typeof(T), out var service))
            Services[typeof(T)] = service = new T();
        return (T)service;
    }

    /// <summary>The running components of a type, in the order they were enabled. The list is live: index it.</summary>
    public static IReadOnlyList<T> Running<T>()
        where T : class => Roster.OfType<T>();

    public static Scene AddScene(string name)
    {
        var scene = new Scene(name);
        LoadedScenes.Add(scene);
        return scene;
    }

    /// <summary>Builds a scene beside the loaded ones in the next frame, so that this one can be drawn first.</summary>
    public static Task LoadSceneAsync(string name, Action<Scene> build) =>
        MainThread.NextFrame(() => build(AddScene(name)));

    public static void UnloadScene(string name) =>
        AtEndOfFrame(() =>
        {
            if (LoadedScenes.Find(scene => scene.Name == name) is { } scene)
                Unload(scene);
        });

    public static void AtEndOfFrame(Action action) => EndOfFrameActions.Enqueue(action);

    /// <summary>Runs one frame that took <paramref name="seconds"/>.</summary>
    public static void Step(float seconds, Action? draw = null)
    {
        Frame.Advance(seconds, paused);
        Input.BeginFrame();
        MainThread.Pump();

        for (fixedStepDebt += Frame.Delta; fixedStepDebt >= FixedStep; fixedStepDebt -= FixedStep)
            Roster.Run(Roster.FixedStep);

        Roster.Run(Roster.EarlyUpdate);
        Roster.Run(Roster.Update);
        Get<TweenRunner>().Update();
        Get<RoutineRunner>().Resume();
        Roster.Run(Roster.LateUpdate);
        Roster.Run(Roster.BeforeDraw);
        SoundMixer.Current.Update();

        if (!paused && draw is not null)
            EngineLog.Guard(draw);

        Get<RoutineRunner>().ResumeAtEndOfFrame();
        while (EndOfFrameActions.TryDequeue(out var action))
            EngineLog.Guard(action);
    }

    /// <summary>Gives the game its last word. The host calls this once, after the last frame.</summary>
    public static void Quit() => Roster.Broadcast(component => component.OnQuit());

    /// <summary>Destroys everything and starts an empty world whose main thread is the calling one.</summary>
    public static void Reset()
    {
        foreach (var scene in LoadedScenes.Append(KeptScene).ToArray())
            Unload(scene);
        foreach (var service in Services.Values.OfType<IDisposable>().ToArray())
            service.Dispose();

        Services.Clear();
        EndOfFrameActions.Clear();
        (KeptScene, Roster, fixedStepDebt, paused) = (new("Kept"), new(), 0, false);
        Frame.Reset();
        MainThread.Reset();
    }

    private static void Unload(Scene scene)
    {
        LoadedScenes.Remove(scene);
        foreach (var root in scene.Roots.ToArray())
            root.DestroyNow();
    }
}
