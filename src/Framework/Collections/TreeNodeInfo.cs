namespace Velmora.Framework;

/// <summary>The one cursor of a tree walk.</summary>
public sealed class TreeNodeInfo<E>(E node, Action<TreeNodeInfo<E>> callback)
{
    public E Node = node;

    /// <summary>The child count of the node expanded last, which is not yet <see cref="Node"/> in a callback.</summary>
    public int ChildrenCount;
    public int SiblingIndex;
    public int Depth;
    public Action<TreeNodeInfo<E>> callback = callback;

    /// <summary>Set by the callback to leave out the node's subtree.</summary>
    public bool skipNode;
}
