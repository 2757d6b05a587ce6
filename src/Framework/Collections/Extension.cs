/*
 * Wraps the start node and callback in one cursor, which the recursive overload passes through the
 * whole walk. The callback sees a node before its children and can set skipNode to leave them out.
 */
namespace Velmora.Framework;

/// <summary>Walks a tree, parents before children and children in index order.</summary>
public static class Extension
{
    public static void TraversePreorder<E>(this ITreeApi<E> tree, E node, Action<E> action) =>
        tree.TraversePreorder(new TreeNodeInfo<E>(node, info => action(info.Node)));

    public static void TraversePreorder<E>(this ITreeApi<E> tree, E node, Action<TreeNodeInfo<E>> action) =>
        tree.TraversePreorder(new TreeNodeInfo<E>(node, action));

    public static void TraversePreorder<E>(this ITreeApi<E> tree, TreeNodeInfo<E> info)
    {
        info.callback(info);
        if (info.skipNode)
        {
            // The cursor is shared, so a flag left set would also skip the next sibling's subtree.
            info.skipNode = false;
            return;
        }

        // Node, depth and count are kept in locals because the recursion overwrites the cursor's
        // fields.
        var node = info.Node;
        LangHelper.Validate(node is not null);
        int depth = info.Depth;
        int count = info.ChildrenCount = tree.GetSize(node);
        for (int i = 0; i < count; i++)
        {
            info.Node = tree.GetChild(node, i);
            info.SiblingIndex = i;
            info.Depth = depth + 1;
            tree.TraversePreorder(info);
        }
    }
}
