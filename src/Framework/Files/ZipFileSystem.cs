using System.IO.Compression;

namespace Velmora.Framework;

/// <summary>The entries of a zip archive as files, for exporting and importing the saved state.</summary>
public class ZipFileSystem(ZipArchive archive) : AbstractFileSystem
{
    public ZipArchive Archvie { get; } = archive;

    public override Stream? GetStream(string name, bool write) =>
        (write ? Archvie.CreateEntry(name) : Archvie.GetEntry(name))?.Open();

    public override bool Exists(string name) => Archvie.GetEntry(name) != null;

    public override List<string> List(Func<string, bool>? fileFilter = null) =>
        Filter(Archvie.Entries.Select(entry => entry.FullName), fileFilter);
}
