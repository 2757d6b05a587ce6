namespace Velmora.Framework;

/// <summary>The writer of the debug console's pages.</summary>
public class HtmlWriter;
