namespace Velmora.Framework;

/// <summary>Supplies objects by type.</summary>
public interface IObjectFactory
{
    T Create<T>();
}

/// <summary>Makes every object anew by its parameterless constructor.</summary>
public class ReflectionObjectFactory : IObjectFactory
{
    public T Create<T>() => ReflectHelper.NewInstance<T>();
}
