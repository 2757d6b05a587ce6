namespace Velmora.Framework;

/// <summary>The base of every service kept in the <see cref="Context"/>.</summary>
public abstract class AbstractApi : GenericBean;
