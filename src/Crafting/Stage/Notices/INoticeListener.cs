namespace Velmora.Crafting;

/// <summary>Hears the notices of a mechanic's scene. The data is only valid during the call.</summary>
public interface INoticeListener<in T>
{
    void Notify(T type, EventData data);
}
