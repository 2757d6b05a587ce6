/*
 * Checks rotations against known directions, including the cases where the usual formulas divide
 * by zero, and pins the first numbers drawn from a seed.
 */
namespace Velmora.Engine.Tests;

public sealed class MathsTests
{
    [Fact]
    public void Euler_angles_apply_roll_then_pitch_then_yaw_and_read_back()
    {
        Near.Equal(-Vector3.Up, Rotations.Euler(90, 0, 0) * Vector3.Forward);
        Near.Equal(Vector3.Right, Rotations.Euler(0, 90, 0) * Vector3.Forward);
        // Roll takes right to up, pitch takes up to forward, and yaw takes forward back to right;
        // another order would end elsewhere.
        Near.Equal(Vector3.Right, Rotations.Euler(90, 90, 90) * Vector3.Right);

        // At pitches of 90 and 270 yaw and roll turn about the same axis, so those angles read
        // back unambiguously only with roll held at zero.
        foreach (var angles in new Vector3[] { new(20, 130, 250), new(300, 10, 0), new(90, 40, 0), new(270, 200, 0) })
            Near.Equal(angles, Rotations.Euler(angles).EulerAngles, 0.05f);
    }

    [Fact]
    public void Look_and_from_to_survive_parallel_opposite_and_zero_vectors()
    {
        Vector3[] directions = [Vector3.Up, -Vector3.Up, Vector3.Forward, -Vector3.Forward, new(1, 2, -3)];
        foreach (var from in directions)
        {
            Assert.Equal(Quaternion.Identity, Rotations.FromTo(from, Vector3.Zero));
            Assert.Equal(Quaternion.Identity, Rotations.Look(Vector3.Zero, from));
            // Pairing the list with itself covers equal and opposite vectors, and an up direction
            // parallel to the look.
            foreach (var to in directions)
            {
                Near.Equal(to.Normalized, Rotations.FromTo(from, to) * from.Normalized);
                Near.Equal(to.Normalized, Rotations.Look(to, from) * Vector3.Forward);
            }
        }
    }

    [Fact]
    public void A_seed_gives_the_numbers_it_always_has()
    {
        // Seeding restarts the shared generator, so the next two draws are its first; multiplying
        // by 2^24 turns each into a whole number.
        Dice.Seed(0);

        // SplitMix64 from a state of zero begins 0xE220A8..., 0x6E789E...
        Assert.Equal([0xE220A8, 0x6E789E], new[] { Dice.Value * (1 << 24), Dice.Value * (1 << 24) });
    }
}
