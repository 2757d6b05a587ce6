/*
 * Describes one burst as plain data, with no state or logic of its own. The five effects overlap
 * but end at different times: the puff is gone after 0.2, the ring after 0.4, and the sparkles,
 * chips and stars last longer, up to 0.85 for a star. One use of the whole set asks for 38
 * particles (1 + 1 + 18 + 12 + 6).
 */
namespace Velmora.Crafting;

/// <summary>What flies from a crack as it closes: a flash, a shock wave, crumbs and a few stars.</summary>
internal static class SnapBurst
{
    /// <summary>
    /// Builds a new array with new effects on each read, so a caller that needs the same instances
    /// again must keep the result.
    /// </summary>
    public static ParticleEffect[] Effects =>
        [
            new()
            {
                // A single short-lived particle makes the flash: its size curve climbs from 0.4 to
                // 1 while its alpha falls from 0.9 to 0, so it is largest just as it vanishes.
                Picture = ParticlePictures.Puff,
                Colors = [Palette.Cream],
                Burst = 1,
                Size = 3.4f,
                Lifetime = 0.2f,
                SizeOverLife = new((0, 0.4f), (1, 1, Ease.OutCubic)),
                AlphaOverLife = new((0, 0.9f), (1, 0)),
            },
            new()
            {
                Picture = ParticlePictures.Ring,
                Burst = 1,
                Size = 4,
                Lifetime = 0.4f,
                SizeOverLife = new((0, 0.15f), (1, 1, Ease.OutCubic)),
                AlphaOverLife = new((0, 1), (0.25f, 0.85f), (1, 0)),
            },
            new()
            {
                Picture = ParticlePictures.Chip,
                Colors = [Palette.Cream, Palette.Biscuit],
                Burst = 18,
                Speed = (5, 11),
                Drag = 2.5f,
                Gravity = 14,
                Size = (0.12f, 0.22f),
                Spin = (-500, 500),
                Lifetime = (0.5f, 0.8f),
            },
            new()
            {
                Picture = ParticlePictures.Star,
                Colors = [Palette.Gold, Palette.PaleGold],
                Burst = 12,
                Speed = (7, 12),
                Drag = 4.5f,
                Gravity = 4,
                Size = (0.26f, 0.5f),
                Spin = (-260, 260),
                Lifetime = (0.55f, 0.85f),
            },
            new()
            {
                Picture = ParticlePictures.Sparkle,
                Burst = 6,
                Area = new(2.2f),
                Speed = (1, 3),
                Drag = 3,
                Size = (0.3f, 0.55f),
                Lifetime = (0.3f, 0.7f),
            },
        ];
}
