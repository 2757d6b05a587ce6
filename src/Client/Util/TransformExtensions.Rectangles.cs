namespace Velmora.Client;

// Where rectangles lie in the world and in one another.
public static partial class TransformExtensions
{
    public static Bounds GetWorldBounds(this Rectangle rectangle)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rectangle.GetWorldCorners(corners);
        return new(corners[0], corners[2]);
    }

    public static Bounds GetWorldBoundsWithAllocations(this Rectangle rectangle) => rectangle.GetWorldBounds();

    /// <summary>Bottom-left, top-left, top-right, bottom-right.</summary>
    public static Vector3[] Get4WorldCornersWithAllocations(this Rectangle rectangle)
    {
        var corners = new Vector3[4];
        rectangle.GetWorldCorners(corners);
        return corners;
    }

    /// <summary>The bottom-left corner, as <paramref name="system"/> sees it.</summary>
    public static Vector3 GetPositionInOtherObjectsCoordinates(this Rectangle rectangle, SceneObject system) =>
        system.ToLocalPoint(rectangle.GetWorldBounds().Min);

    public static bool ContainsObject(this Rectangle container, Rectangle element)
    {
        var (outer, inner) = (container.GetWorldBounds(), element.GetWorldBounds());
        return outer.Contains(inner.Min) && outer.Contains(inner.Max);
    }

    /// <summary>Moves the element the shortest way into the bounds.</summary>
    public static void EncloseMove(this Bounds bounds, Rectangle element)
    {
        var inner = element.GetWorldBounds();
        var shift =
            Vector3.Max(bounds.Min - inner.Min, Vector3.Zero) + Vector3.Min(bounds.Max - inner.Max, Vector3.Zero);
        element.Object.Position += shift with { Z = 0 };
    }

    /// <summary>The upright box around the rectangle, in the target's own space.</summary>
    public static Rect ToLocal(this Rectangle rectangle, SceneObject target)
    {
        var around = Bounds.Of(Array.ConvertAll(rectangle.Get4WorldCornersWithAllocations(), target.ToLocalPoint));
        return Rect.FromMinMax(around.Min.XY, around.Max.XY);
    }

    /// <summary>All zero when the two neither overlap nor touch.</summary>
    public static Rect IntersectionRect(this Rect a, Rect b)
    {
        var (min, max) = (Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));
        return Vector2.LessThanOrEqualAll(min, max) ? Rect.FromMinMax(min, max) : default;
    }
}
