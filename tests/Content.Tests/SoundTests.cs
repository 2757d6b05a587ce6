using Velmora.Bake;
using Velmora.Engine;

namespace Velmora.Content.Tests;

public sealed class SoundTests
{
    [Fact]
    public void No_clip_is_silent_or_clipped_or_has_a_click_at_its_ends()
    {
        Assert.All(
            SoundRecipes.All,
            recipe =>
            {
                var samples = SoundClip.Load($"Sounds/{recipe.Id}")!.Samples;
                Assert.InRange(samples.Max(sample => Math.Abs(sample / (float)short.MaxValue)), 0.05f, 0.85f);

                // A loop's seam may be as steep as any other step in it; anything else must meet silence.
                var steepest = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Max();
                if (recipe.Loops)
                    Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, steepest);
                else
                    Assert.All([samples[0], samples[^1]], end => Assert.InRange(end, -100, 100));
            }
        );
    }
}
