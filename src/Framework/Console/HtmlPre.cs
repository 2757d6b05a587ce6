namespace Velmora.Framework;

/// <summary>Marks a text to be shown as a <c>pre</c> block wherever the page writer accepts content.</summary>
public sealed record HtmlPre(string text);
