namespace Velmora.Crafting;

/// <summary>The offsets by which a piece may move without passing back through any of its neighbours.</summary>
public sealed class SpreadRules
{
    private Vector3 min;
    private Vector3 max;

    public float MinX => min.X;
    public float MaxX => max.X;
    public float MinY => min.Y;
    public float MaxY => max.Y;
    public float MinZ => min.Z;
    public float MaxZ => max.Z;

    public void Clear(float spread) => (min, max) = (new(-spread), new(spread));

    /// <summary>Along every axis on which a contact pushes the piece away, it may not go back past its own place.</summary>
    /// <param name="away">The contact's normal, pointing away from the neighbour.</param>
    /// <param name="home">The offset that would bring the piece back beside that neighbour.</param>
    public void Respect(Vector3 away, Vector3 home)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            if (away[axis] > 0)
                min[axis] = MathF.Max(min[axis], home[axis]);
            else if (away[axis] < 0)
                max[axis] = MathF.Min(max[axis], home[axis]);
        }
    }

    public Vector3 RandomOffset() => new(Dice.Range(MinX, MaxX), Dice.Range(MinY, MaxY), Dice.Range(MinZ, MaxZ));

    public override string ToString() =>
        $"MinX: {MinX}, MaxX: {MaxX}, MinY: {MinY}, MaxY: {MaxY}, MinZ: {MinZ}, MaxZ: {MaxZ}";
}
