/*
 * Pins down the edge cases of the number and line helpers: values outside a range, a range without
 * width, and lines that miss a plane.
 */
namespace Velmora.Client.Tests;

public sealed class GeometryTests
{
    /// <summary>
    /// A value above the range goes on past the target, as 15 of 10 gives 150, while one below it
    /// stops at 0. Where both ends are 4 the result is 1 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 10, 50)]
    [InlineData(-3, 0, 10, 0)]
    [InlineData(15, 0, 10, 150)]
    [InlineData(9, 4, 4, 1)]
    public void Remapping_is_clamped_below_only(float x, float min, float max, float expected) =>
        Assert.Equal(expected, MathUtils.RemapLinear(x, min, max, 0, 100));

    /// <summary>
    /// The precision is the value that counts as 100 percent. Fractions are cut off and not
    /// rounded: 89 of 90 is 98.9 and gives 98.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 50)]
    [InlineData(50, 10, 100)]
    [InlineData(89, 90, 98)]
    public void Progress_is_full_at_its_precision(int value, float precision, int expected) =>
        Assert.Equal(expected, MathUtils.ClampPercentsProgress(value, 100, precision));

    [Fact]
    public void Degenerate_planes_and_lines_meet_nothing()
    {
        Assert.True(Math3d.ArePointsFacingEachOther(default, Vector3.UnitX, Vector3.UnitY));
        Assert.False(Math3d.ArePointsFacingEachOther(default, -Vector3.UnitY, Vector3.UnitY));
        Assert.False(Math3d.ArePointsFacingEachOther(default, Vector3.UnitY, Vector3.UnitY * 0.003f));

        // From height 5 straight down, the line meets the plane at (1, 0, 0) after a length of 5.
        // A line along X runs parallel to the plane and never does.
        Assert.True(
            Math3d.LinePlaneIntersection(
                out var point,
                out var length,
                new(1, 5, 0),
                -Vector3.UnitY,
                Vector3.UnitY,
                default
            )
        );
        Assert.Equal((Vector3.UnitX, 5), (point, length));
        Assert.False(Math3d.LinePlaneIntersection(out _, out _, new(1, 5, 0), Vector3.UnitX, Vector3.UnitY, default));
    }
}
