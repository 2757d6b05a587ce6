namespace Velmora.Framework;

/// <summary>Takes back objects that are no longer needed.</summary>
public interface IObjectReceiver
{
    void Put(object obj);
}

/// <summary>An object that hands its children back before it is itself returned to a <see cref="PoolManager"/>.</summary>
public interface IChildrenClearable
{
    void ClearChildren(IObjectReceiver receiver);
}
