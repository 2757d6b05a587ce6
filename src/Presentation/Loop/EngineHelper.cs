namespace Velmora.Presentation;

/// <summary>
/// The link between the engine's frame loop and the framework: the main thread, the actions posted to it, the two
/// clocks with their task managers, and the private data folder.
/// </summary>
public static partial class EngineHelper
{
    private static State state = new();

    static EngineHelper() => ProcessState.OnReset(() => state = new State());

    /// <summary>Switches on the debug panel, the debug console and the error dialog.</summary>
    public static bool Debug
    {
        get => state.Debug;
        set => state.Debug = value;
    }

    public static SystemTime SystemTime => state.SystemTime ??= new SystemTime();

    public static TaskManager SystemTimeTaskManager => state.SystemTimeTasks;

    /// <summary>Counts from zero and advances only by frame time.</summary>
    public static Time GameTime => state.GameTime;

    public static TaskManager GameTimeTaskManager => state.GameTimeTasks;

    public static int UpdateCount => Volatile.Read(ref state.UpdateCount);

    /// <summary>When the last <see cref="Update"/> completed. Any thread may read it.</summary>
    public static DateTime UpdateTime => new(Volatile.Read(ref state.UpdateTicks), DateTimeKind.Utc);

    public static string PersistentPrivateDataPath => PrivateFileSystem.Root;

    /// <summary>The saves, the run counter, the error report and the event store. Its place is fixed at first use.</summary>
    public static LocalFileSystem PrivateFileSystem =>
        state.PrivateFiles ??= new(Path.Combine(Device.Current.PersistentDataFolder, Device.Current.AppIdentifier));

    public static bool IsMainThread => Thread.CurrentThread == state.MainThread;

    internal static bool IsMainThreadAlive => state.MainThread?.IsAlive == true;

    public static void Init()
    {
        state.MainThread = Thread.CurrentThread;
        GameTimeTaskManager.Bind(GameTime);
        SystemTimeTaskManager.Bind(SystemTime);
    }

    /// <summary>Once a frame: runs the posted actions, then advances the clocks.</summary>
    public static void Update()
    {
        LangHelper.Validate(IsMainThread);
        RunPostedActions();
        SystemTime.Update();
        GameTime.Update(TimeHelper.GetTimeSpanSec(Frame.Delta));
        // The time first: the watchdog trusts it as soon as the count is above zero.
        Volatile.Write(ref state.UpdateTicks, SystemTime.Current.Ticks);
        Interlocked.Increment(ref state.UpdateCount);
    }

    /// <summary>Runs the action on the main thread in the next update. Callable from any thread.</summary>
    public static void RunNextTime(Action? action)
    {
        var posted = state.Posted;
        lock (posted)
            posted.Enqueue(action);
    }

    /// <summary>Runs the action now on the main thread, or posts it from another. Tells whether it has run.</summary>
    public static bool RunInMain(Action action)
    {
        if (!IsMainThread)
        {
            RunNextTime(action);
            return false;
        }
        action();
        return true;
    }

    // If an action throws, the rest of its batch is still due and runs first in the next frame.
    private static void RunPostedActions()
    {
        var (posted, due) = (state.Posted, state.Due);
        lock (posted)
        {
            while (posted.TryDequeue(out var action))
                due.Enqueue(action);
        }
        while (due.TryDequeue(out var action))
            action?.Invoke();
    }

    private sealed class State
    {
        public readonly Queue<Action?> Posted = [];
        public readonly Queue<Action?> Due = [];
        public readonly Time GameTime = new();
        public readonly TaskManager GameTimeTasks = new();
        public readonly TaskManager SystemTimeTasks = new();
        public SystemTime? SystemTime;
        public LocalFileSystem? PrivateFiles;
        public Thread? MainThread;
        public bool Debug;
        public int UpdateCount;
        public long UpdateTicks;
    }
}
