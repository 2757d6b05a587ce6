namespace Velmora.Framework;

/// <summary>Describes any hierarchy as a tree that can be walked.</summary>
public interface ITreeApi<E>
{
    E? GetParent(E e);

    int GetSize(E e);

    E GetChild(E e, int index);
}
