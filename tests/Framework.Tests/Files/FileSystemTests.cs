/*
 * Runs the local, zip and memory file systems through the same operations and checks names,
 * missing files and atomic writes. The local one is rooted at a folder inside a temporary one, so
 * a name that climbs out of the root still ends up in the temporary folder. Dispose removes that
 * folder after each test.
 */
using System.IO.Compression;

namespace Velmora.Framework.Tests;

public sealed class FileSystemTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LocalFileSystem local;

    public FileSystemTests() => local = new LocalFileSystem(Path.Combine(folder.Path, "save"));

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Files_survive_a_trip_through_a_folder_an_archive_and_memory()
    {
        // The root folder has not been made yet, and listing it gives nothing instead of failing.
        Assert.Empty(local.List());
        local.WriteString("a.json", "é");
        local.WriteBytes("sub/b.json", []);
        local.WriteString("skipped.log", "x");
        using var zip = new MemoryStream();
        // The archive must be disposed before it is read, since that writes its directory;
        // leaveOpen keeps the stream usable.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
            local.CopyTo(new ZipFileSystem(archive), name => name.EndsWith(".json"));

        var unzipped = new ZipFileSystem(new ZipArchive(zip));
        var memory = new MemoryFileSystem();
        unzipped.CopyTo(memory);

        Assert.Equal(["a.json", "sub/b.json"], memory.List().Order());
        // UTF-8 without a byte order mark: "é" is these two bytes and nothing more.
        Assert.Equal([0xC3, 0xA9], memory.ReadBytes("a.json"));
        Assert.Equal("", memory.ReadString("sub/b.json"));
        // A missing file reads as null, which sets it apart from the empty file above.
        Assert.All<AbstractFileSystem>([local, unzipped, memory], files => Assert.Null(files.ReadString("none")));
    }

    [Fact]
    public void A_memory_file_is_cut_by_a_writer_and_never_by_a_reader()
    {
        var memory = new MemoryFileSystem();
        memory.WriteString("f", "abcdef");
        // Moves the position to 1, yet the next reader must start again at 0.
        memory.Read("f")!.ReadByte();
        Assert.Equal("abcdef", memory.ReadString("f"));

        var buffer = memory.Read("f");
        memory.Clear();
        Assert.True(memory.IsEmpty);
        memory.WriteString("f", "xy");
        // The shorter text replaces the old one whole; without the cut it would read "xycdef".
        Assert.Equal("xy", memory.ReadString("f"));
        // The same stream object serves the name again, even across Clear.
        Assert.Same(buffer, memory.Read("f"));
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("/x")]
    [InlineData("sub/../../x")]
    [InlineData("../save-other/x")]
    public void A_name_that_leaves_the_root_is_refused(string name)
    {
        // The source of the move has to exist, because a missing one raises the same exception
        // type and would hide whether the target name was refused. The name "../save-other/x"
        // shares the root's first letters, so comparing bare prefixes would let it through.
        local.WriteString("inside", "x");

        Assert.Throws<InvalidOperationException>(() => local.Write(name));
        Assert.Throws<InvalidOperationException>(() => local.Read(name));
        Assert.Throws<InvalidOperationException>(() => local.Delete(name));
        Assert.Throws<InvalidOperationException>(() => local.Move("inside", name));
    }

    [Fact]
    public void A_failed_move_keeps_the_target()
    {
        local.WriteString("target", "old");

        // The source is checked before the target is touched.
        var error = Assert.Throws<InvalidOperationException>(() => local.Move("none", "target"));

        Assert.Equal($"File not exists: {local.GetPath("none")}", error.Message);
        Assert.Equal("old", local.ReadString("target"));
    }

    [Fact]
    public void An_atomic_write_never_touches_the_file_that_a_reader_has_open()
    {
        local.WriteString("sub/f", "old");
        // This sharing lets the file be replaced while it is open, which Windows would otherwise
        // refuse.
        using var reader = new FileStream(
            local.GetPath("sub/f"),
            FileMode.Open,
            FileAccess.Read,
            FileShare.ReadWrite | FileShare.Delete
        );

        local.WriteAtomically("sub/f", "new"u8.ToArray());

        // The reader still sees the old content, so the new bytes went to another file that then
        // took over the name.
        Assert.Equal("old", reader.ReadString());
        Assert.Equal("new", local.ReadString("sub/f"));
        Assert.Equal(["sub/f"], local.List());
    }

    [Fact]
    public void An_atomic_write_that_fails_leaves_the_old_file_and_nothing_beside_it()
    {
        // A folder in the way of the last step.
        Directory.CreateDirectory(local.GetPath("in the way"));
        // The bytes can be written, but the final move onto a folder fails.
        Assert.ThrowsAny<IOException>(() => local.WriteAtomically("in the way", [1]));

        // No room: Linux has a device that is always full, to stand in for the unfinished file.
        local.WriteString("f", "old");
        if (OperatingSystem.IsLinux())
        {
            // The unfinished file is the name plus ".part", so the link sends its bytes to the
            // full device.
            File.CreateSymbolicLink(local.GetPath("f.part"), "/dev/full");
            var full = Assert.ThrowsAny<IOException>(() => local.WriteAtomically("f", "new"u8.ToArray()));
            Assert.True(IoHelper.IsOutOfRoom(full), full.ToString());
        }

        Assert.Equal("old", local.ReadString("f"));
        // List gives files and not folders, so this also shows that neither failure left a ".part"
        // file.
        Assert.Equal(["f"], local.List());
    }
}
