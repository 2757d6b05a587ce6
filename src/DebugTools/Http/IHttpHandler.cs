namespace Velmora.DebugTools;

/// <summary>Takes over a query that the server has read, and disposes it once it is answered.</summary>
public interface IHttpHandler
{
    void HandleQuery(HttpQuery query);
}
