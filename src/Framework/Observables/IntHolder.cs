using System.Runtime.CompilerServices;

namespace Velmora.Framework;

/// <summary>An observable integer, stored masked so that a memory scanner does not find it by its value.</summary>
public class IntHolder : Holder<int>
{
    private readonly int mask;

    public IntHolder()
        : this(0) { }

    public IntHolder(int val)
    {
        mask = ~RuntimeHelpers.GetHashCode(this);
        Set(val);
    }

    public override int Get() => base.Get() ^ mask;

    public int Add(int amount) => Set(Get() + amount);

    public int Mul(int multiplier) => Set(Get() * multiplier);

    protected override void SetInternal(int v) => base.SetInternal(v ^ mask);
}
