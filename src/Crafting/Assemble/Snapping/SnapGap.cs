namespace Velmora.Crafting;

/// <summary>The stretch of the line between two groups on which both can stand without a conflict.</summary>
public readonly record struct SnapGap(Vector3 Min, Vector3 Max)
{
    /// <summary>Null when the stretches that the two groups can reach do not meet.</summary>
    public static SnapGap? Between(AssemblyOrvik assembly, List<Fragment> moving, List<Fragment> anchored)
    {
        var (start, end) = (moving[0].Pos, anchored[0].Pos);
        var length = Vector3.Distance(start, end);
        var forwards = ComputeValidSnapLine(assembly, moving, anchored);
        var backwards = ComputeValidSnapLine(assembly, anchored, moving);

        var low = MathF.Max(forwards.Low, length - backwards.High);
        var high = MathF.Min(forwards.High, length - backwards.Low);
        var direction = (end - start).Normalized;
        return low > high ? null : new(start + direction * low, start + direction * high);
    }

    public Vector3 RandomPoint() => Vectors.Lerp(Min, Max, Dice.Value);

    /// <summary>How little and how far a group may travel towards the other before it passes one of its neighbours.</summary>
    private static (float Low, float High) ComputeValidSnapLine(
        AssemblyOrvik assembly,
        List<Fragment> group,
        List<Fragment> goal
    )
    {
        var start = group[0].Pos;
        var way = goal[0].Pos - start;
        var (low, high) = (0f, way.Length());
        foreach (var contact in assembly.OpenContacts(group).Where(contact => !goal.Contains(contact.Partner)))
        {
            var (wall, outwards) = (contact.Partner.Pos, -contact.Normal);
            if (!Math3d.LinePlaneIntersection(out _, out var distance, start, way.Normalized, outwards, wall))
                continue;

            if (Vector3.Dot(way, outwards) > 0)
                low = MathF.Max(low, distance);
            else
                high = MathF.Min(high, distance);
        }
        return (MathF.Min(low, high), MathF.Max(low, high));
    }
}
