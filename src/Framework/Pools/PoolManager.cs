/*
 * Create and Put meet in PoolOf, so an object returned under its runtime type is handed out by a
 * later Create of exactly that type.
 */
using System.Text;

namespace Velmora.Framework;

/// <summary>One pool for each runtime type, made on first use.</summary>
public class PoolManager : GenericBean, IObjectReceiver, IObjectFactory
{
    private readonly Map<Type, Pool<object>> pools = [];

    public T Create<T>() => (T)PoolOf(typeof(T)).Get();

    public void Put(object obj)
    {
        (obj as IChildrenClearable)?.ClearChildren(this);
        // This comes last because the pool may clear the object.
        PoolOf(obj.GetType()).Put(obj);
    }

    public override void ToString(StringBuilder sb)
    {
        foreach (var pool in pools.Values)
            sb.Append(pool).Append(StringHelper.EOL);
    }

    private Pool<object> PoolOf(Type type) => pools.Find(type) ?? (pools[type] = new Pool<object>(type));
}
