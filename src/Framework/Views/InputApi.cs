namespace Velmora.Framework;

/// <summary>The global input lock: the interface takes no input while any owner holds it.</summary>
public class InputApi : AbstractApi
{
    public BoolHolderLock Lock { get; } = new();

    /// <summary>Adds one hold. An owner may hold the lock several times, and equal owners count as the same.</summary>
    public void InputLockAdd(object owner) => Lock.AddLock(owner);

    public void InputLockRemove(object owner) => Lock.RemoveLock(owner);
}
