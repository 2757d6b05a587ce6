namespace Velmora.Framework;

/// <summary>Facts about the device. Without a platform adapter the network counts as connected.</summary>
public class SystemApi : AbstractApi
{
    public virtual bool IsNetworkConnected() => true;

    public virtual string? GetLanguage() => null;

    public virtual string? GetPlatform() => null;
}
