namespace Velmora.Presentation;

/// <summary>Keeps zipped states, each under an id of its choosing.</summary>
public interface IReportService
{
    /// <summary>Stores the zip and answers its id.</summary>
    Task<string> Post(byte[] zip);

    /// <summary>Fails for an unknown id.</summary>
    Task<byte[]> Get(string id);
}
