namespace Velmora.Framework;

/// <summary>Something that can be reset for reuse. Pools clear what is returned to them.</summary>
public interface IClearable
{
    void Clear();
}
