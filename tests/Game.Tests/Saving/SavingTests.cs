/*
 * Checks how changes get from the player to the disk when that disk fails, fills up or is slow.
 * SaveDirty collects the changes of a frame and queues a flush, while FlushSaved writes at once
 * and returns whether it succeeded. Tests interfere through Disk.BeforeChange, which receives a
 * text such as "write RateUs.json.$$$" ahead of each change and can count, block or throw. What
 * was really saved is then read back by starting a game from the disk.
 */
namespace Velmora.Game.Tests;

public class SavingTests
{
    private readonly TestGame game = new TestGame().Start();

    /// <summary>
    /// The fresh game is saved first, so that afterwards only what a test changes is left to write.
    /// xUnit builds a new instance for each test, so none sees another's disk.
    /// </summary>
    public SavingTests() => game.Save();

    private (bool Sound, bool Rated) State => (game.Player.Metrics.SoundEnabled.Get(), game.Player.RateUs.Rated);

    [Fact]
    public void A_frame_without_changes_touches_neither_the_disk_nor_the_heap()
    {
        var changes = 0;
        game.Disk.BeforeChange = _ => changes++;
        // The first pass is a warm-up: one-time allocations happen here and not between the two
        // readings below.
        game.Serializer.SaveDirty();

        // The counter covers this thread only, so work on other threads cannot disturb the
        // comparison.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Serializer.SaveDirty();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        game.Save();
        Assert.Equal(0, changes);
    }

    /// <summary>
    /// Up to the flush, a failure must leave both files old. Once a move is reached, the new
    /// contents are complete on the disk, and the next start has to end up with both files new.
    /// </summary>
    [Theory]
    [InlineData("create $$$.txt", false)]
    [InlineData("write RateUs.json.$$$", false)]
    [InlineData("flush RateUs.json.$$$", false)]
    [InlineData("move RateUs.json", true)]
    public void A_disk_that_fails_leaves_the_files_all_old_or_all_new(string failing, bool committed)
    {
        FailAt(failing);
        ChangeTwoFiles();
        game.Serializer.SaveDirty();
        Assert.False(game.Serializer.FlushSaved());

        // The flush that the frame queued may still be at work on this disk. The next process gets a copy of its own
        // once it is over, which no flush of this one can reach.
        game.AwaitQueuedFlushes();
        var next = new TestGame();
        game.Disk.CopyTo(next.Disk);
        var player = next.Start().Player;

        // Sound starts on and Rated starts false. Committed gives (false, true), not committed
        // gives (true, false); a mixed pair would mean that only one of the files got through.
        Assert.Equal((!committed, committed), (player.Metrics.SoundEnabled.Get(), player.RateUs.Rated));
    }

    [Fact]
    public async Task What_the_disk_refused_is_tried_again_without_a_new_change()
    {
        FailAt("write RateUs.json.$$$");
        // Written straight into the memory files, so no part of the player is marked as changed.
        // Only the retry can bring this text to the disk.
        game.Serializer.MemoryFileSystem.WriteString("RateUs.json", """{"Rated": true}""");
        Assert.False(game.Serializer.FlushSaved());
        var committing = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Replacing the callback also mends the disk, and the first change of the retry now
        // completes the task.
        game.Disk.BeforeChange = _ => committing.TrySetResult();

        for (var frame = 0; frame < OrvikJsonSerializer.RetryAfterPasses; frame++)
            game.Serializer.SaveDirty();
        // The time limit turns a retry that never comes into a failure instead of a hang.
        await committing.Task.WaitAsync(TimeSpan.FromSeconds(30));

        game.Restart();
        Assert.True(State.Rated);
    }

    [Fact]
    public void A_full_disk_is_reported_once_for_all_the_passes_it_refuses_and_keeps_no_half_written_files()
    {
        using var log = new LogCapture();
        var full = true;
        game.Disk.BeforeChange = change =>
        {
            // Creating and moving still work, as they may on a full disk; only putting contents
            // into a file fails.
            if (full && (change.StartsWith("write ") || change.StartsWith("flush ")))
                throw new IOException("The disk is full");
        };

        game.Serializer.MemoryFileSystem.WriteString("RateUs.json", """{"Rated": true}""");
        for (var pass = 0; pass < 3; pass++)
        {
            Assert.False(game.Serializer.FlushSaved());
            Assert.DoesNotContain(game.Disk.List(), name => name.StartsWith('$') || name.EndsWith('$'));
        }
        full = false;
        Assert.True(game.Serializer.FlushSaved());

        // Three refused passes give one error line, and the number appears when writing succeeds
        // again.
        Assert.Equal(
            [
                "ERROR The save could not be written; it will be tried again",
                "INFO The save is written again, after 3 failures",
            ],
            log.Lines
        );
        game.Restart();
        Assert.True(State.Rated);
    }

    [Fact]
    public async Task The_game_goes_on_saving_while_the_disk_is_busy()
    {
        using var diskFree = new ManualResetEventSlim();
        var diskBusy = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var waitedInVain = false;
        game.Disk.BeforeChange = _ =>
        {
            // TrySetResult is true only for the first change, so that one blocks and later ones
            // pass. A timeout is kept in a variable and asserted at the end, because this callback
            // runs during the flush and not in the test's own code.
            if (diskBusy.TrySetResult())
                waitedInVain = !diskFree.Wait(TimeSpan.FromSeconds(30));
        };
        game.Player.Metrics.ToggleSound();
        game.Serializer.SaveDirty();
        await diskBusy.Task.WaitAsync(TimeSpan.FromSeconds(30));

        game.Player.RateUs.OnRate();
        game.Serializer.SaveDirty();
        // The second SaveDirty has returned while the first flush is still held, which shows that
        // a frame does not wait for the disk.
        Assert.False(game.Serializer.QueuedFlushes.IsCompleted);
        diskFree.Set();

        // Both frames' flushes have run, with nothing of this thread's to help them.
        game.AwaitQueuedFlushes();
        Assert.Contains("\"Rated\": true", game.Disk.ReadString("RateUs.json"));
        game.Restart();
        Assert.False(waitedInVain);
        Assert.Equal((false, true), State);
    }

    [Fact]
    public void A_sub_model_that_cannot_be_written_holds_back_the_whole_pass()
    {
        ChangeTwoFiles();
        // The test object itself serves as a model that the serializer cannot write, which makes
        // the Views part fail.
        game.Player.Views.ViewShowExclusive(OrvikViewType.Dialogs_DialogView, model: this);

        var error = Assert.Throws<InvalidOperationException>(game.Serializer.SaveDirty);

        Assert.Equal("SaveAdapter(Velmora.Game.Views) failed", error.Message);
        // Metrics could be written by itself, but it must stay marked, or its change would be lost
        // to the next pass.
        Assert.True(game.Player.Metrics.dirty);
        // Even an explicit flush must find nothing of the failed pass: the game started from the
        // disk shows the old values of both files.
        game.Serializer.FlushSaved();
        game.Start();
        Assert.Equal((true, false), State);
    }

    private void ChangeTwoFiles()
    {
        game.Player.Metrics.ToggleSound();
        game.Player.RateUs.OnRate();
    }

    private void FailAt(string failing) =>
        game.Disk.BeforeChange = change =>
        {
            if (change == failing)
                throw new IOException("The disk is full");
        };
}
