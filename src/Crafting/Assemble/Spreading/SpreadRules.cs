namespace Velmora.Crafting;

/// <summary>The offsets by which a piece may move without passing back through any of its neighbours.</summary>
public readonly record struct SpreadRules(Vector3 Min, Vector3 Max)
{
    public static SpreadRules Within(float spread) => new(new(-spread), new(spread));

    /// <summary>Along every axis on which a contact pushes the piece away, it may not go back past its own place.</summary>
    /// <param name="away">The contact's normal, pointing away from the neighbour.</param>
    /// <param name="home">The offset that would bring the piece back beside that neighbour.</param>
    public SpreadRules Respecting(Vector3 away, Vector3 home)
    {
        var (min, max) = (Min, Max);
        for (var axis = 0; axis < 3; axis++)
        {
            if (away[axis] > 0)
                min[axis] = MathF.Max(min[axis], home[axis]);
            else if (away[axis] < 0)
                max[axis] = MathF.Min(max[axis], home[axis]);
        }
        return new(min, max);
    }

    public Vector3 RandomOffset() => new(Dice.Range(Min.X, Max.X), Dice.Range(Min.Y, Max.Y), Dice.Range(Min.Z, Max.Z));
}
