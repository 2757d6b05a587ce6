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

    public static Stream StringStream(string? text) => StringHelper.GetStream(text ?? "");

    public static FileStream ReadFile(string path) => new(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);

    public static FileStream WriteFile(string path) => new(path, FileMode.Create, FileAccess.Write, FileShare.Write);
}
