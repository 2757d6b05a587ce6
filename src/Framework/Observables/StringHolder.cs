namespace Velmora.Framework;

/// <summary>An observable text; null until it is set.</summary>
public class StringHolder : Holder<string?>;
