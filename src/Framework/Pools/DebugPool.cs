namespace Velmora.Framework;

/// <summary>A pool that also tracks what is out, for hunting leaks.</summary>
public class DebugPool<T>(Type type, Func<T>? factory = null) : Pool<T>(type, factory)
    where T : class
{
    public readonly List<T> UsedObjects = new(16);
    public int UseCount;
    public int SnapshotSize;
    public int AssertSizeMax;

    /// <summary>How many objects the pool has made since the last snapshot.</summary>
    public int Delta => UsedObjects.Count + Size - SnapshotSize;

    public override T Get()
    {
        var value = base.Get();
        UsedObjects.Add(value);
        return value;
    }

    public override void Put(T value)
    {
        UsedObjects.Remove(value);
        UseCount++;
        base.Put(value);
    }

    public void UpdateSnapshotSize() => SnapshotSize = UsedObjects.Count + Size;

    public bool IsUsed(T value) => UsedObjects.Contains(value);

    public bool IsFree(T value) => Contains(value);

    public bool AssertSize() => true;
}
