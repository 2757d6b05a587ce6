/*
 * Describes bursts of particles as layered effects, each method returning a new emitter that plays
 * its layers together. Mist feeds the paint run: PaintTemplate hands it to PaintParticlesFactory,
 * which clones it, moves the clone to the hit point and sets its start colour. Timing between
 * layers carries the look. In Suds the sparkle has no size for the first half of its 0.6 to 0.9
 * seconds, so it appears after 0.3 to 0.45 seconds, when the lather, which lives 0.25 to 0.4, is
 * mostly gone. Crumbs derives its colours from the mud passed in.
 */
namespace Velmora.Crafting;

/// <summary>The particles of working on a surface. Each is a template for an emitter in the scene.</summary>
internal static class SurfaceEffects
{
    /// <summary>White, to be tinted with the paint.</summary>
    public static ParticleEmitter Mist() =>
        Emitter(
            nameof(Mist),
            new()
            {
                Picture = ParticlePictures.Puff,
                Colors = [Color.White.WithAlpha(0.4f)],
                Burst = 3,
                Area = new(0.2f),
                Speed = (0.5f, 1.3f),
                Drag = 4,
                Size = (0.35f, 0.6f),
                Lifetime = (0.3f, 0.45f),
                SizeOverLife = new((0, 0.5f), (1, 1.3f, Ease.OutQuad)),
                AlphaOverLife = new((0, 1), (1, 0)),
            },
            new()
            {
                Burst = 9,
                Area = new(0.25f),
                Speed = (1.2f, 3.4f),
                Gravity = 3,
                Drag = 4,
                Size = (0.025f, 0.075f),
                Lifetime = (0.25f, 0.5f),
            }
        );

    /// <summary>Lather under the sponge, bubbles that drift off, and a glint on what it leaves clean.</summary>
    public static ParticleEmitter Suds() =>
        Emitter(
            nameof(Suds),
            new()
            {
                Picture = ParticlePictures.Puff,
                Colors = [Color.White.WithAlpha(0.6f)],
                Burst = 3,
                Area = new(0.35f),
                Speed = (0.1f, 0.4f),
                Size = (0.25f, 0.42f),
                Lifetime = (0.25f, 0.4f),
                AlphaOverLife = new((0, 1), (1, 0)),
            },
            new()
            {
                Picture = ParticlePictures.Bubble,
                Colors = [Color.White, Color.FromRgb(0xDFF6FF), Color.FromRgb(0xFFEAF6)],
                Burst = 5,
                Area = new(0.5f),
                Speed = (0.2f, 1),
                Gravity = -0.9f,
                Drag = 2.5f,
                Size = (0.07f, 0.26f),
                Lifetime = (0.4f, 0.95f),
                SizeOverLife = new((0, 0.3f), (0.2f, 1, Ease.OutBack), (0.9f, 1.05f), (1, 1.35f)),
                AlphaOverLife = new((0, 1), (0.88f, 1), (1, 0)),
            },
            new()
            {
                Picture = ParticlePictures.Sparkle,
                Burst = 1,
                Area = new(0.6f),
                Size = (0.12f, 0.34f),
                Lifetime = (0.6f, 0.9f),
                SizeOverLife = new((0, 0), (0.5f, 0), (0.72f, 1, Ease.OutQuad), (1, 0)),
            }
        );

    /// <summary>What a mote bursts into, in the mote's own units: a lump throws its crumbs further than a speck does.</summary>
    public static ParticleEmitter Crumbs(Color mud) =>
        Emitter(
            nameof(Crumbs),
            new()
            {
                Picture = ParticlePictures.Puff,
                Colors = [mud.Lighter(0.45f).WithAlpha(0.6f)],
                Burst = 4,
                Speed = (0.6f, 1.6f),
                Drag = 4,
                Size = (0.7f, 1.1f),
                Lifetime = (0.3f, 0.5f),
                AlphaOverLife = new((0, 1), (1, 0)),
            },
            new()
            {
                Picture = ParticlePictures.Chip,
                Colors = [mud, mud.Darker(0.4f), mud.Darker(0.8f)],
                Burst = 12,
                Area = new(0.5f),
                Direction = (-20, 200),
                Speed = (1.5f, 5),
                Gravity = 16,
                Drag = 1,
                Size = (0.2f, 0.5f),
                Spin = (-500, 500),
                Lifetime = (0.5f, 0.8f),
            }
        );

    /// <summary>
    /// Puts all layers on one emitter, so a pool handles them as a unit: one Play, one Clear and
    /// one IsAlive cover the puff and the droplets of Mist alike. The longest-lived layer therefore
    /// decides when a clone is idle again. For Mist that is 0.5 seconds, so a spray throttled to
    /// one effect every 0.1 seconds keeps about five clones busy, well under the factory's default
    /// limit of 20. The new object gets no parent here.
    /// </summary>
    private static ParticleEmitter Emitter(string name, params ParticleEffect[] effects) =>
        new SceneObject(name).Add(new ParticleEmitter { Effects = effects });
}
