using Velmora.Standalone;

namespace Velmora.Game.Tests;

/// <summary>
/// The real start-up and the real records, on clocks that move only when told and a disk in memory. Set the options,
/// then <see cref="Start"/>. The context is process-wide, so only the game started last can be played.
/// </summary>
public sealed class TestGame
{
    /// <summary>When every game starts: an instant, which is also 14:00 local time in the default zone.</summary>
    public static readonly DateTime Epoch = new(2030, 3, 4, 14, 0, 0, DateTimeKind.Utc);

    private const double Frame = 1 / 60.0;

    /// <summary>Only there to turn a flush that never ends into a failure, so it is generous.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly List<Action> animations = [];
    private Boot boot = null!;

    /// <summary>Off by default: the game then opens on the order book.</summary>
    public bool Tutorial { get; init; }

    /// <summary>Gives every view a screen, whose animations last until <see cref="FinishAnimations"/>.</summary>
    public bool Animated { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Runs before each start: change records (<c>Context.GetInfo</c>) and put services here.</summary>
    public Action? Setup { get; init; }

    /// <summary>Runs at each start just before loading.</summary>
    public Action<Player>? BeforeLoad { get; init; }

    public MemoryDisk Disk { get; init; } = new();

    public IAssetCatalog Catalog { get; init; } = new RecordCatalog();

    /// <summary>
    /// The rules of local time, given to the game at each start. UTC unless a test needs others, so that no test
    /// depends on this machine's zone.
    /// </summary>
    public TimeZoneInfo Zone { get; init; } = TimeZoneInfo.Utc;

    /// <summary>The network clock's server from the next start on. Without one, it follows the machine's clock.</summary>
    public string? TimeServer { get; set; }

    /// <summary>The machine's clock, as an instant (UTC), so that a step across a change of offset is exact.</summary>
    public DateTime Now { get; private set; } = Epoch;

    /// <summary>The advertisement or purchase dialog that waits for <see cref="Press"/>.</summary>
    public DialogMessage? Dialog { get; private set; }

    /// <summary>Each animation a screen was asked for, as "Shop_ShopView Hide".</summary>
    public List<string> Played { get; } = [];

    public Player Player => boot.player;

    public OrvikJsonSerializer Serializer => boot.serializer;

    public bool InputLocked => Player.InputApi.Lock.Get();

    /// <summary>The open views, topmost last.</summary>
    public List<OrvikViewType> Shown => [.. Player.Views.ViewManager.list.Select(view => view.ViewId)];

    /// <summary>Starts a new process on whatever the disk holds. What the last one had not saved is lost.</summary>
    public TestGame Start()
    {
        // The process started before this one has ended: none of its flushes may reach the disk once this one reads it.
        if (boot != null)
            AwaitQueuedFlushes();
        ProcessState.Reset();
        animations.Clear();
        Dialog = null;
        DialogMessage.Launch = dialog => Dialog = dialog;
        var clock = Context.Get<WallClock>();
        clock.Zone = Zone;
        clock.TimeServer = TimeServer;
        clock.Set(Now);
        boot = new Boot(this);
        boot.InstallResources();
        Setup?.Invoke();
        boot.Init();
        if (Animated)
            Player.Views.ViewManager.list.AddListenerNotify(AttachScreen);
        return this;
    }

    /// <summary>Saves, quits, and starts again after some time away.</summary>
    public void Restart(TimeSpan away = default)
    {
        Save();
        Now += away;
        Start();
    }

    /// <summary>One frame, however long. It does not save.</summary>
    public void Tick(double seconds = Frame) => Tick(TimeSpan.FromSeconds(seconds));

    public void Tick(TimeSpan step)
    {
        Now += step;
        Context.Get<WallClock>().Advance(step);
        boot.SystemTime.Update();
        boot.GameTime.Update(step);
    }

    /// <summary>Sets the machine's clock, as a player may, with no frame passing: the game sees it at the next one.</summary>
    public void SetClock(DateTime instant)
    {
        Assert.Equal(DateTimeKind.Utc, instant.Kind);
        Now = instant;
        Context.Get<WallClock>().Set(Now);
    }

    /// <summary>
    /// The save of one frame: only what is marked dirty, and on the disk when this returns, with no flush of it or of
    /// an earlier frame still to come.
    /// </summary>
    public void Save()
    {
        Serializer.SaveDirty();
        AwaitQueuedFlushes();
        Assert.True(Serializer.FlushSaved());
    }

    /// <summary>
    /// Returns once every flush that saving queued so far has run. They run on the pool and never need this thread, so
    /// waiting for them here cannot hold them up.
    /// </summary>
    public void AwaitQueuedFlushes() => Serializer.QueuedFlushes.WaitAsync(Patience).GetAwaiter().GetResult();

    /// <summary>The models of the open views of a type, topmost last.</summary>
    public List<T> Models<T>(OrvikViewType type) =>
        [.. Player.Views.ViewManager.list.Where(view => view.ViewId == type).Select(view => (T)view.Model!)];

    public void Press(string button)
    {
        Assert.NotNull(Dialog);
        var dialog = Dialog;
        Dialog = null;
        dialog.actions[button]?.Invoke();
        dialog.OnDialogClose();
    }

    /// <summary>Lets every flying reward land, which gives the input back.</summary>
    public void FinishRewards() =>
        Models<Reward>(OrvikViewType.Common_RewardView).ForEach(reward => reward.OnAnimationEnd());

    public void FinishAnimations()
    {
        while (animations.Count > 0)
            animations.RemoveAtGet(0)();
    }

    private void AttachScreen(ObsListEvent type, ObsListEventData<ViewInstance<OrvikViewType, OrvikViewLayer>> change)
    {
        if (type == ObsListEvent.AddAfter)
            change.Element.ViewAttached(new Screen(this, change.Element.ViewId));
    }

    private sealed class Boot : OrvikBootstrapStandalone
    {
        private readonly TestGame game;

        public Boot(TestGame game)
        {
            this.game = game;
            GameTime = new Time();
        }

        protected override void InitPlayerConfig(PlayerConfig config)
        {
            config.Version = "1.0.0";
            config.FileSystem = game.Disk;
            config.AssetCatalog = game.Catalog;
            config.RandomSeed = game.Seed;
        }

        protected override void OnPlayerCreated()
        {
            player.Tutor.disabled.Set(!game.Tutorial);
            game.BeforeLoad?.Invoke(player);
        }
    }

    /// <summary>Like a real screen, it forgets the completion of an animation that another one interrupts.</summary>
    private sealed class Screen(TestGame game, OrvikViewType type) : IView
    {
        private Action? running;

        public bool HandleBack() => false;

        public void PlayAnimation(string name, Action? onComplete)
        {
            game.Played.Add($"{type} {name}");
            if (running != null)
                game.animations.Remove(running);
            running = () => onComplete?.Invoke();
            game.animations.Add(running);
        }

        public void OnAnimationPlayed(string name) { }
    }
}
