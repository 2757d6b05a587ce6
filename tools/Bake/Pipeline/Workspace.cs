namespace Velmora.Bake;

/// <summary>Where a bake reads and writes, given the root of the repository.</summary>
public sealed class Workspace(string root)
{
    public string Root { get; } = Path.GetFullPath(root);

    public string Assets => Path.Combine(Root, "artifacts", "Assets");

    public string Resources => Path.Combine(Assets, "Project", "Resources");

    public static Workspace Around(string folder)
    {
        for (var at = new DirectoryInfo(folder); at != null; at = at.Parent)
            if (File.Exists(Path.Combine(at.FullName, "Velmora.slnx")))
                return new Workspace(at.FullName);
        throw new DirectoryNotFoundException($"{folder} is not inside the repository.");
    }

    /// <summary>The full path of something named from the repository's root.</summary>
    public string PathOf(string relative) => Path.GetFullPath(relative, Root);

    /// <summary>The files in and below a folder of the repository, in a fixed order; none if it is missing.</summary>
    public string[] Files(string folder, string pattern = "*") =>
        Directory.Exists(PathOf(folder))
            ?
            [
                .. Directory
                    .GetFiles(PathOf(folder), pattern, SearchOption.AllDirectories)
                    .Order(StringComparer.Ordinal),
            ]
            : [];

    /// <summary>A file's path from a folder of the repository, with forward slashes on every platform.</summary>
    public string Relative(string file, string folder = ".") =>
        Path.GetRelativePath(PathOf(folder), file).Replace('\\', '/');
}
