namespace Velmora.Crafting;

/// <summary>What flies from a crack as it closes: a flash, a ring of dust, crumbs and a few stars.</summary>
internal static class SnapBurst
{
    private static readonly Color PaleGold = Color.FromRgb(0xFFE472);

    public static ParticleEffect[] Effects =>
        [
            new()
            {
                Picture = ParticlePictures.Puff,
                Colors = [Palette.Cream],
                Burst = 1,
                Size = 4.2f,
                Lifetime = 0.26f,
                SizeOverLife = new((0, 0.4f), (1, 1, Ease.OutCubic)),
                AlphaOverLife = new((0, 0.9f), (1, 0)),
            },
            new()
            {
                Picture = ParticlePictures.Puff,
                Colors = [Palette.Cream],
                Burst = 14,
                Speed = (7, 10),
                Drag = 5.5f,
                Size = (0.8f, 1.2f),
                Lifetime = (0.4f, 0.6f),
                SizeOverLife = new((0, 0.3f), (1, 1, Ease.OutQuad)),
                AlphaOverLife = new((0, 0.55f), (1, 0)),
            },
            new()
            {
                Picture = ParticlePictures.Chip,
                Colors = [Palette.Cream, Palette.Biscuit],
                Burst = 12,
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
                Colors = [Palette.Gold, PaleGold],
                Burst = 9,
                Speed = (8, 13),
                Drag = 4.5f,
                Gravity = 4,
                Size = (0.34f, 0.56f),
                Spin = (-260, 260),
                Lifetime = (0.55f, 0.85f),
            },
            new()
            {
                Picture = ParticlePictures.Sparkle,
                Burst = 8,
                Area = new(2.2f),
                Speed = (1, 3),
                Drag = 3,
                Size = (0.35f, 0.7f),
                Lifetime = (0.3f, 0.7f),
            },
        ];
}
