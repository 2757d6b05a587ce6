using System.Runtime.CompilerServices;

namespace Velmora.Framework;

/// <summary>An observable 64-bit integer, masked like <see cref="IntHolder"/>.</summary>
public class LongHolder : Holder<long>
{
    private readonly long mask;

    public LongHolder()
    {
        mask = ~(long)RuntimeHelpers.GetHashCode(this);
        Set(0);
    }

    public override long Get() => base.Get() ^ mask;

    public long Add(long amount) => Set(Get() + amount);

    public long Mul(int multiplier) => Set(Get() * multiplier);

    protected override void SetInternal(long v) => base.SetInternal(v ^ mask);
}
