namespace Velmora.Presentation;

/// <summary>Stands in for the report service by keeping the zips in a folder, so that nothing leaves the machine.</summary>
public sealed class FolderReportService(string folder) : IReportService
{
    private const string Extension = ".zip";

    private readonly LocalFileSystem files = new(folder);

    public Task<string> Post(byte[] zip)
    {
        var id = $"{SystemTime.CurrentLocal:yyyyMMdd-HHmmss}-{Guid.NewGuid().ToString()[..4]}";
        files.WriteAtomically(id + Extension, zip);
        return Task.FromResult(id);
    }

    public Task<byte[]> Get(string id)
    {
        using var file = files.Read(id + Extension);
        LangHelper.Validate(file != null, "No report {0} in {1}", id, folder);
        LangHelper.Validate(file.Length <= StateArchive.MaxBytes, "Report {0} is too large", id);
        return Task.FromResult(file.ReadBytes());
    }
}
