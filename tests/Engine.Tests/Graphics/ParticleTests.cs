/*
 * Follows one particle effect from Play past Stop to the death of its last particle, and checks
 * that its random speeds draw nothing from the shared Dice.
 */
namespace Velmora.Engine.Tests;

public sealed class ParticleTests
{
    [Fact]
    public void An_effect_lives_until_its_last_particle_dies_and_leaves_the_dice_alone()
    {
        using var host = new WindowlessHost();
        var effect = new ParticleEffect
        {
            Burst = 5,
            Rate = 10,
            Lifetime = 1,
            Speed = (1, 2),
        };
        var emitter = host.Scene.Add("Sparks").Add(new ParticleEmitter { Effects = [effect] });
        Dice.Seed(4);
        var nextDraw = Dice.Value;
        Dice.Seed(4);

        emitter.Play();
        host.Run(0.55f);
        emitter.Stop();
        host.Run(0.25f);
        // Five from the burst and five at a rate of 10 over 0.55 seconds. At 0.8 seconds none has
        // reached its lifetime of 1.
        Assert.Equal(10, emitter.Particles.Length);
        Assert.False(emitter.Clone().IsAlive);
        host.Run(0.5f);
        // At 1.3 seconds the burst is dead, but particles born near 0.5 last until about 1.5.
        Assert.True(emitter.IsAlive);
        host.Run(0.3f);

        Assert.False(emitter.IsAlive);
        Assert.Equal(nextDraw, Dice.Value);
    }
}
