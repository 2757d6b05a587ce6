using Velmora.Bench;

/// <summary>
/// The runtime calls this in the game's process before its Main, when DOTNET_STARTUP_HOOKS names this assembly. It has
/// to have this name, in no namespace.
/// </summary>
internal static class StartupHook
{
    public static void Initialize() => new Thread(Join) { IsBackground = true }.Start();

    private static void Join()
    {
        while (GameManager.Instance is null)
            Thread.Sleep(5);
        _ = MainThread.NextFrame(() => World.KeptScene.Add(nameof(Onlooker)).Add<Onlooker>());
    }
}
