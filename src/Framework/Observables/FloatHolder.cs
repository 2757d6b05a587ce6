namespace Velmora.Framework;

/// <summary>An observable floating-point number.</summary>
public class FloatHolder : Holder<float>
{
    public float Add(float amount) => Set(Get() + amount);
}
