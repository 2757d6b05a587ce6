namespace Velmora.Framework;

/// <summary>Something with an id, by which keyed lists, maps and save references find it.</summary>
public interface IdAware<out T>
{
    T GetId();
}
