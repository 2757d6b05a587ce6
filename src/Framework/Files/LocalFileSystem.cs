namespace Velmora.Framework;

/// <summary>A folder of this machine. Names can come from imported archives, so none may lead out of it.</summary>
public class LocalFileSystem(string root) : AbstractFileSystem
{
    private const string UnfinishedSuffix = ".part";

    public string Root { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));

    public override Stream? GetStream(string name, bool write)
    {
        var path = GetPath(name);
        if (!write)
            return File.Exists(path) ? IoHelper.ReadFile(path) : null;

        CreateFolderOf(path);
        return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
    }

    public override void Move(string nameFrom, string nameTo)
    {
        var from = GetPath(nameFrom);
        var to = GetPath(nameTo);
        LangHelper.Validate(File.Exists(from), "File not exists: {0}", from);
        CreateFolderOf(to);
        File.Move(from, to, overwrite: true);
    }

    public override void Delete(string name)
    {
        if (Exists(name))
            File.Delete(GetPath(name));
    }

    public override bool Exists(string name) => File.Exists(GetPath(name));

    public override List<string> List(Func<string, bool>? fileFilter = null)
    {
        if (!Directory.Exists(Root))
            return [];
        return Filter(Directory.EnumerateFiles(Root, "*", SearchOption.AllDirectories).Select(GetNameOf), fileFilter);
    }

    public override void FlushToDisk(string name)
    {
        using var file = File.OpenHandle(GetPath(name), FileMode.Open, FileAccess.Write, FileShare.Read);
        RandomAccess.FlushToDisk(file);
    }

    public override void WriteAtomically(string name, byte[] bytes)
    {
        var unfinished = name + UnfinishedSuffix;
        try
        {
            WriteBytes(unfinished, bytes);
            Move(unfinished, name);
        }
        catch
        {
            // On a full disk the unfinished file holds what little room there was, and removing it needs none. The
            // write's own failure is the one to report; the next write of the file replaces this one.
            _ = FailureToDelete(unfinished);
            throw;
        }
    }

    public override void RemoveUnfinishedWrites()
    {
        // Nothing reads such a file, and the next write of its file replaces it, so a failure costs only room.
        try
        {
            var failures = List(IsUnfinished).Select(FailureToDelete).OfType<Exception>().ToList();
            if (failures is [var first, ..])
                Log.Warn($"Could not remove what interrupted writes left in {Root}", first);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Could not look for what interrupted writes left in {Root}", e);
        }
    }

    /// <summary>The full path of a file. Fails for a name that leaves the root.</summary>
    public string GetPath(string name)
    {
        var path = Path.GetFullPath(name, Root);
        var inside = Path.EndsInDirectorySeparator(Root) ? Root : Root + Path.DirectorySeparatorChar;
        LangHelper.Validate(
            !Path.IsPathRooted(name) && path.StartsWith(inside, StringComparison.Ordinal),
            "File name leaves the root: {0}",
            name
        );
        return path;
    }

    private string GetNameOf(string path) =>
        Path.GetRelativePath(Root, path).Replace(Path.DirectorySeparatorChar, DirectorySeparator);

    private static bool IsUnfinished(string name) => name.EndsWith(UnfinishedSuffix, StringComparison.Ordinal);

    private static void CreateFolderOf(string path) => Directory.CreateDirectory(Path.GetDirectoryName(path)!);
}
