/*
 * Checks that a group of files is replaced as a whole, whatever fails on the way. A transaction
 * writes each file under its name plus ".$$$", lists the names in the journal "$$$.txt", ends that
 * with a "*" line, and then moves the files into place. Check, run after a crash, finishes a
 * journal that has the mark and discards one that has not. MemoryDisk calls a hook before each
 * change, where tests throw to simulate failures, and Content demands that the files agree.
 */
namespace Velmora.Framework.Tests;

public class FileSystemTransactionTests
{
    private static readonly string[] Names = ["Orders.json", "Energy.json", "Metrics.json"];

    /// <summary>
    /// The old files are themselves put there by a commit, before a test sets any hook.
    /// </summary>
    private readonly MemoryDisk disk = DiskWith("old");

    [Fact]
    public void A_commit_replaces_every_file_and_leaves_nothing_else()
    {
        var transaction = new FileSystemTransaction(disk);
        Stage(transaction, "new");
        // Until End, readers get the old content, because the new one is in the temporary file.
        Assert.Equal("old", transaction.ReadString(Names[0]));
        Assert.ThrowsAny<ArgumentException>(() => transaction.WriteString(Names[0], "twice"));
        Assert.Throws<InvalidOperationException>(transaction.Begin);

        transaction.End();

        Assert.Equal("new", Content(disk));
        Assert.Equal(Names, disk.List());
        Assert.Throws<InvalidOperationException>(transaction.End);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_commit_interrupted_at_any_operation_leaves_all_old_files_or_all_new_and_nothing_else(bool powerCut)
    {
        List<string> outcomes = [];
        // Each round lets one more change succeed than the round before, until a commit gets
        // through, so the failure visits each operation in turn.
        for (var (survived, finished) = (0, false); !finished; survived++)
        {
            var crashing = DiskWith("old");
            var left = survived;
            // With survived = 2, left goes 2, 1, 0: two changes pass, and the third and those
            // after it fail, as they would after a crash.
            crashing.BeforeChange = _ => FailIf(left-- <= 0);
            finished = Record.Exception(() => Commit(new FileSystemTransaction(crashing), "new")) == null;

            crashing.BeforeChange = null;
            if (powerCut)
                crashing.CutPower();
            // A new transaction has no memory of the crashed one, so it must work from what is on
            // the disk, as after a restart.
            new FileSystemTransaction(crashing).Check();
            outcomes.Add(Content(crashing));
            Assert.Equal(Names.Order(), crashing.List().Order());
        }

        // Old up to one point and new from there on.
        Assert.Equal(["old", "new"], outcomes.Where((outcome, i) => i == 0 || outcome != outcomes[i - 1]));
    }

    /// <summary>
    /// Each row holds the journal (null for none), the names whose temporary files remain, and the
    /// content expected after Check. Without the "*" line the old files stay, however many names
    /// are listed.
    /// </summary>
    public static TheoryData<string?, string[], string> Leftovers =>
        new()
        {
            // What a crash leaves while the journal's lines are still in its buffer.
            { "", Names, "old" },
            { "Energy.json\nMetrics.json\n", ["Energy.json", "Metrics.json"], "old" },
            { "Metr\0cs.json\nEnergy.json", ["Energy.json"], "old" },
            // A crash in the middle of an abort, which removes the journal first.
            { null, ["Orders.json", "Metrics.json"], "old" },
            { "Orders.json\nEnergy.json\nMetrics.json\n*\n", Names, "new" },
            { "Orders.json\r\nEnergy.json\r\nMetrics.json\r\n*\r\n", ["Energy.json"], "new" },
            // With one that an earlier abort could not remove, and that no journal names.
            { "Orders.json\nEnergy.json\nMetrics.json\n*\n", [.. Names, "Shop.json"], "new" },
        };

    [Theory]
    [MemberData(nameof(Leftovers))]
    public void A_check_completes_a_marked_commit_whole_and_removes_whatever_else_a_transaction_left(
        string? journal,
        string[] temporaries,
        string expected
    )
    {
        // A commit whose first moves were made before the crash, where the mark is there.
        foreach (var name in expected == "new" ? Names.Except(temporaries) : [])
            disk.WriteString(name, "new");
        // In the row with "\r\n", Orders and Metrics are already new and Energy alone waits in its
        // temporary file, so a missing temporary file has to count as moved.
        foreach (var name in temporaries)
            disk.WriteString(name + FileSystemTransaction.TempSuffix, "new");
        if (journal != null)
            disk.WriteString(FileSystemTransaction.LogFileName, journal);

        new FileSystemTransaction(disk).Check();

        Assert.Equal(expected, Content(disk));
        // Also fails if Shop.json appears: a temporary file that the journal does not name is
        // deleted, not moved into place.
        Assert.Equal(Names.Order(), disk.List().Order());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leftovers_that_cannot_be_removed_keep_their_journal_and_are_told_of_once(bool unlistable)
    {
        disk.WriteString("Energy.json.$$$", "half");
        disk.WriteString(FileSystemTransaction.LogFileName, "Energy.json\n");
        var transaction = new FileSystemTransaction(disk);
        using var log = new LogCapture();

        // Either the leftovers cannot be found or one of them cannot be deleted. In both cases the
        // check gives up without throwing.
        if (unlistable)
            disk.BeforeList = () => FailIf(true);
        else
            disk.BeforeChange = change => FailIf(change == "delete Energy.json.$$$");
        transaction.Check();
        // The second failure adds no warning of its own, but is counted in the message about the
        // recovery.
        transaction.Check();
        (disk.BeforeList, disk.BeforeChange) = (null, null);
        // The hooks are cleared first, since the listing here would trip over BeforeList as well.
        // The journal must remain while a leftover does, so that a later check tries again.
        Assert.Contains(FileSystemTransaction.LogFileName, disk.List());
        transaction.Check();

        Assert.Equal("old", Content(disk));
        Assert.Equal(Names, disk.List());
        Assert.Equal(
            [
                "WARN Could not remove the files of an unfinished save",
                "INFO The files of an unfinished save are removed again, after 2 failures",
            ],
            log.Lines
        );
    }

    [Fact]
    public void An_abort_keeps_the_old_files_and_frees_the_names()
    {
        var transaction = new FileSystemTransaction(disk);
        Stage(transaction, "half");

        transaction.Abort();
        // After an abort there is nothing left for the check to do or to spoil.
        transaction.Check();

        Assert.Equal("old", Content(disk));
        Assert.Equal(Names, disk.List());
        // The same transaction can stage the same names again, which it would refuse if the abort
        // had not forgotten them.
        Commit(transaction, "new");
        Assert.Equal("new", Content(disk));
    }

    [Fact]
    public void A_disk_that_fills_up_at_any_point_of_a_commit_is_left_with_all_old_files_or_all_new_and_nothing_else()
    {
        List<string> outcomes = [];
        for (var (room, finished) = (0, false); !finished; room++)
        {
            // Writing takes room and removing gives it back, so only writes fail once the disk is full.
            var filling = DiskWith("old");
            var left = room;
            // The counter goes down for writes and flushes alone, because && skips it for other
            // changes. Deletes and moves therefore still work on the full disk.
            filling.BeforeChange = change =>
                FailIf((change.StartsWith("write ") || change.StartsWith("flush ")) && left-- <= 0);
            var transaction = new FileSystemTransaction(filling);
            try
            {
                Commit(transaction, "new");
                finished = true;
            }
            catch (IOException)
            {
                transaction.Abort();
            }

            // Looked at without a Check in between, so the abort itself has to leave the disk
            // tidy.
            Assert.Equal(Names, filling.List());
            outcomes.Add(Content(filling));
            filling.BeforeChange = null;
            // The transaction object has to be usable again after its failure, once there is room.
            Commit(transaction, "newer");
            Assert.Equal("newer", Content(filling));
        }
        // Distinct keeps the order of first appearance, so old outcomes come before new ones.
        Assert.Equal(["old", "new"], outcomes.Distinct());
    }

    [Fact]
    public void An_abort_that_cannot_remove_a_journal_which_may_hold_the_end_mark_keeps_what_the_mark_would_apply()
    {
        var transaction = new FileSystemTransaction(disk);
        // The mark was written, and whether it will stay there is not known.
        disk.BeforeChange = change => FailIf(change is "flush $$$.txt" or "delete $$$.txt" or "delete Energy.json.$$$");
        // The flush of the journal fails after the mark was written, so a later check may find the
        // commit valid.
        Assert.Throws<IOException>(() => Commit(transaction, "new"));
        // The journal cannot be deleted, so the abort has to stop there. Had it gone on, the
        // temporary files of Orders and Metrics would be gone and Energy's kept, and the check
        // would then mix new and old.
        Assert.Throws<IOException>(transaction.Abort);

        disk.BeforeChange = null;
        transaction.Check();
        Assert.Equal("new", Content(disk));
        Assert.Equal(Names, disk.List());
    }

    [Fact]
    public void A_commit_whose_move_failed_is_finished_before_the_next_one_begins()
    {
        var transaction = new FileSystemTransaction(disk);
        // Fails once the mark is in place and the moves have begun, when the commit can no longer
        // be taken back.
        disk.BeforeChange = change => FailIf(change == "move Energy.json");
        Assert.Throws<IOException>(() => Commit(transaction, "new"));
        // Does not roll back: the temporary files and the journal are needed to finish the commit.
        transaction.Abort();
        disk.BeforeChange = null;

        Stage(transaction, "newer");
        // Staging begins a new transaction, which first completes the old one. The "newer" content
        // is still in temporary files, so "new" is what readers see.
        Assert.Equal("new", Content(disk));

        transaction.End();
        Assert.Equal("newer", Content(disk));
    }

    [Fact]
    public void A_journal_from_another_platform_is_completed_on_a_real_disk()
    {
        using var folder = new TempFolder();
        var files = new LocalFileSystem(folder.Path);
        Commit(new FileSystemTransaction(files), "new");
        files.WriteString("Energy.json", "old");
        files.WriteString("Energy.json.$$$", "new");
        // Orders is named but has no temporary file, so it counts as moved, and Metrics is not
        // named and stays as it is. If "\r" were kept as part of a name, Energy's temporary file
        // would not be found.
        files.WriteString("$$$.txt", "Orders.json\r\nEnergy.json\r\n*\r\n");

        new FileSystemTransaction(files).Check();

        Assert.Equal("new", Content(files));
        Assert.Equal(Names.Order(), files.List().Order());
    }

    private static MemoryDisk DiskWith(string content)
    {
        var disk = new MemoryDisk();
        Commit(new FileSystemTransaction(disk), content);
        return disk;
    }

    /// <summary>
    /// Leaves the transaction open, so the caller can end it, abort it or look at the disk in
    /// between.
    /// </summary>
    private static void Stage(FileSystemTransaction transaction, string content)
    {
        transaction.Begin();
        foreach (var name in Names)
            transaction.WriteString(name, content);
    }

    private static void Commit(FileSystemTransaction transaction, string content)
    {
        Stage(transaction, content);
        transaction.End();
    }

    /// <summary>What all the files hold; fails when they differ.</summary>
    private static string Content(AbstractFileSystem files) =>
        Assert.Single(Names.Select(files.ReadString).Distinct())!;

    /// <summary>
    /// Thrown from a hook of the disk, the exception passes through the transaction like a real
    /// input or output failure.
    /// </summary>
    private static void FailIf(bool condition)
    {
        if (condition)
            throw new IOException("The disk failed");
    }
}
