namespace Velmora.Framework;

/// <summary>A flag that is true while any owner holds it. An owner that locks twice must unlock twice.</summary>
public class BoolHolderLock : BoolHolder
{
    private readonly List<object> locks = [];

    public IReadOnlyList<object> Locks => locks;

    public void AddLock(object owner)
    {
        locks.Add(owner);
        UpdateState();
    }

    public void RemoveLock(object owner)
    {
        locks.Remove(owner);
        UpdateState();
    }

    public void UpdateState() => Set(locks.Count > 0);

    public override void Clear()
    {
        locks.Clear();
        SetDefault();
    }
}
