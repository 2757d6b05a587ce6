namespace Velmora.DebugTools;

/// <summary>An entry of the console's index: the link's text, and the first path segment that selects the page.</summary>
public sealed record HttpHandlerDetails(IHttpHandler2 handler, string name, string path);
