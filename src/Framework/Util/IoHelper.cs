using System.Diagnostics.CodeAnalysis;

namespace Velmora.Framework;

/// <summary>Opens the device's files without locking other programs out of them.</summary>
public static class IoHelper
{
    /// <summary>Null when there is no such file.</summary>
    public static string? ReadFileAsText(params string[] path)
    {
        string file = Path.Combine(path);
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }

    /// <summary>Whether the name stays in the folder that it is joined to, on any system.</summary>
    public static bool IsPlainFileName([NotNullWhen(true)] string? name) =>
        name is not (null or "" or "." or "..") && !name.Any(c => c is '/' or '\\' or ':' || char.IsControl(c));

    /// <summary>For a name from a record, which a remote source can replace: a path gives way to the fallback.</summary>
    public static string PlainFileNameOr(string? name, string fallback)
    {
        if (IsPlainFileName(name))
            return name;

        new LogWrapper(typeof(IoHelper)).Warn($"'{name}' is not a plain file name; using '{fallback}'");
        return fallback;
    }

    public static Stream StringStream(string? text) => StringHelper.GetStream(text ?? "");

    public static FileStream ReadFile(string path) => new(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);

    public static FileStream WriteFile(string path) => new(path, FileMode.Create, FileAccess.Write, FileShare.Write);
}
