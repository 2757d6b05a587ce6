namespace Velmora.Framework;

/// <summary>An observable flag.</summary>
public class BoolHolder : Holder<bool>
{
    public BoolHolder() { }

    public BoolHolder(bool val) => Set(val);

    public void SetTrue() => Set(true);

    public void SetFalse() => Set(false);

    public bool Toggle() => Set(!Get());
}
