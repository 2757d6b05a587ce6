/*
 * Scans the published folder of each target and checks the files by their headers, so one machine
 * can judge the output for all the desktops. Scan maps relative paths to images and gathers
 * unreadable files as problems; the tests then ask each image whether it fits a target. The
 * folders must have been published first, or Scan fails. Resources are compared separately with
 * the project's own copies.
 */
namespace Velmora.Publish.Tests;

/// <summary>
/// The folders that <c>publish.sh</c> leaves, one for each desktop, read without being run: every program and library
/// in a folder is for that folder's system and processor, and the game has all that it needs beside it.
/// </summary>
public sealed class HeaderTests
{
    private static readonly string[] ImageExtensions = [".dll", ".exe", ".so", ".dylib"];

    /// <summary>
    /// Resolved from the test's output directory, not the current one, so it does not matter where
    /// the tests are started.
    /// </summary>
    private static readonly string Baked = Path.GetFullPath(
        "../../../Assets/Project/Resources",
        AppContext.BaseDirectory
    );

    public static TheoryData<string> Rids => [.. Target.All.Select(target => target.Rid)];

    [Theory]
    [MemberData(nameof(Rids))]
    public void Every_image_is_for_the_folders_system_and_processor(string rid)
    {
        var target = Target.Of(rid);
        var (images, problems) = Scan(target);

        // The runtime alone has well over a hundred.
        Assert.InRange(images.Count, 150, 1000);
        // Misfits join the unreadable files that Scan found, so one failure lists them all.
        problems.AddRange(
            images.SelectMany(image => image.Value.Problems(target).Select(why => $"{image.Key}: {why}"))
        );
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Theory]
    [MemberData(nameof(Rids))]
    public void The_game_and_its_runtime_are_precompiled_and_its_libraries_native_for_the_folder(string rid)
    {
        var target = Target.Of(rid);
        var images = Scan(target).Images;

        string[] native = target.System switch
        {
            OS.Windows => ["Velmora.exe", "SDL3.dll", "libSkiaSharp.dll", "coreclr.dll", "hostfxr.dll"],
            OS.Linux => ["Velmora", "libSDL3.so", "libSkiaSharp.so", "libcoreclr.so", "libhostfxr.so"],
            _ => ["Velmora", "libSDL3.dylib", "libSkiaSharp.dylib", "libcoreclr.dylib", "libhostfxr.dylib"],
        };
        // The inner assertion returns the image it finds, and fails when the name is missing. Keys
        // are relative paths, so a library in a subfolder does not count.
        foreach (var name in native)
            Assert.False(Assert.Contains(name, images).IsManaged, name);

        var game = images.Keys.Where(name => name.StartsWith("Velmora.") && name.EndsWith(".dll")).ToList();
        // Without this, a filter that matched nothing would leave only the two libraries appended
        // below to be checked.
        Assert.Contains("Velmora.dll", game);
        foreach (var name in game.Append("System.Private.CoreLib.dll").Append("SkiaSharp.dll"))
            Assert.True(images[name].IsPrecompiled, $"{name} is {images[name]}.");
    }

    [Theory]
    [MemberData(nameof(Rids))]
    public void Every_baked_resource_and_the_licences_are_in_the_folder(string rid)
    {
        var folder = Target.Of(rid).Folder;
        var resources = Path.Combine(folder, "Resources");
        var baked = Directory.GetFiles(Baked, "*", SearchOption.AllDirectories);

        Assert.InRange(baked.Length, 300, 10_000);
        // A file counts as present when its relative path and length match; the bytes are not
        // compared, and extra files in the folder pass.
        Assert.DoesNotContain(
            baked.Select(file => Path.GetRelativePath(Baked, file)),
            file =>
                !File.Exists(Path.Combine(resources, file))
                || new FileInfo(Path.Combine(resources, file)).Length != new FileInfo(Path.Combine(Baked, file)).Length
        );
        Assert.True(File.Exists(Path.Combine(folder, "THIRD-PARTY.md")));
        Assert.True(File.Exists(Path.Combine(resources, "Fonts", "OFL.txt")));
    }

    /// <summary>Code precompiled for Linux under Windows names, say, which stops the game before its window opens.</summary>
    [Fact]
    public void Each_system_refuses_the_game_and_the_programs_of_every_other()
    {
        // The first assertion shows that the image suits its own target, the loop that it suits no
        // other. A Problems method that refused or accepted everything would therefore fail here.
        foreach (var target in Target.All)
        foreach (var name in (string[])["Velmora.dll", target.Executable("Velmora")])
        {
            var image = Image.Read(Path.Combine(target.Folder, name))!;
            Assert.Empty(image.Problems(target));
            foreach (var other in Target.All.Where(other => other != target))
                Assert.True(image.Problems(other).Any(), $"{target}'s {name}, {image}, is taken for {other}'s.");
        }
    }

    /// <summary>Every image in the folder by its path there, and what could not be read.</summary>
    private static (Dictionary<string, Image> Images, List<string> Problems) Scan(Target target)
    {
        // Checked first because enumerating a missing folder would throw without saying what to
        // run.
        Assert.True(Directory.Exists(target.Folder), $"{target.Folder} is not there: run ./publish.sh first.");
        Dictionary<string, Image> images = [];
        List<string> problems = [];

        // The resources are the game's own pictures and sounds, read only by the game.
        var files = Directory
            .EnumerateFiles(target.Folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(target.Folder, file))
            .Where(file => !file.StartsWith("Resources" + Path.DirectorySeparatorChar));
        foreach (var file in files)
        {
            // Caught file by file, so that one bad header does not hide the problems of the rest.
            try
            {
                // Content decides before the name does: a program without an extension is still
                // recorded, while a file that is no image is a problem only if its extension
                // promises one.
                if (Image.Read(Path.Combine(target.Folder, file)) is { } image)
                    images[file] = image;
                else if (ImageExtensions.Contains(Path.GetExtension(file)))
                    problems.Add($"{file}: not an image");
            }
            catch (Exception unreadable) when (unreadable is InvalidDataException or BadImageFormatException)
            {
                problems.Add($"{file}: {unreadable.Message}");
            }
        }
        return (images, problems);
    }
}
