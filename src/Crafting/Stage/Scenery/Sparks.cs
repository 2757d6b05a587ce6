namespace Velmora.Crafting;

/// <summary>The particles of a celebration.</summary>
public static class Sparks
{
    private static readonly Color[] Golds = [Palette.PaleGold, Palette.Gold, Color.White];
    private static readonly Color[] Party =
    [
        Palette.Sunshine,
        Palette.Coral,
        Color.FromRgb(0xB9A4FF),
        Color.FromRgb(0x8FEBD0),
        Color.FromRgb(0xFF9EC4),
        Color.White,
    ];

    /// <summary>For the interface: little stars that fly apart each time the piece is shown.</summary>
    public static SceneObject Burst(string name) =>
        Ui.Particles(
                name,
                new ParticleEffect
                {
                    Picture = ParticlePictures.Star,
                    Colors = Golds,
                    Burst = 16,
                    Speed = (600, 1300),
                    Size = (30, 62),
                    Gravity = 700,
                    Drag = 3.5f,
                    Lifetime = (0.5f, 0.9f),
                    Spin = (-260, 260),
                }
            )
            .Hidden();

    /// <summary>For the interface: a party popper, which throws its confetti up in the given direction when it is shown.</summary>
    public static SceneObject Popper(string name, float degreesFromUp) =>
        Ui.Particles(
            name,
            new ParticleEffect
            {
                Picture = ParticlePictures.Confetti,
                Colors = Party,
                Burst = 46,
                Direction = (68 - degreesFromUp, 112 - degreesFromUp),
                Speed = (1300, 3700),
                Size = (30, 50),
                Gravity = 720,
                Drag = 2.3f,
                Lifetime = (3, 5),
                Spin = (-360, 360),
                Flutter = (0.6f, 1.6f),
            }
        );

    /// <summary>For the scene: one rocket's worth of sparks and streamers, behind the model.</summary>
    public static ParticleEmitter Firework() =>
        new SceneObject(nameof(Firework)).Add(
            new ParticleEmitter
            {
                HiddenByMeshes = true,
                Effects =
                [
                    new ParticleEffect
                    {
                        Picture = ParticlePictures.Sparkle,
                        Colors = Golds,
                        Burst = 16,
                        Speed = (4.2f, 5),
                        Size = (0.2f, 0.34f),
                        Gravity = 1.2f,
                        Drag = 4.5f,
                        Lifetime = (0.6f, 0.9f),
                    },
                    new ParticleEffect
                    {
                        Picture = ParticlePictures.Confetti,
                        Colors = Party,
                        Burst = 9,
                        Speed = (1, 3),
                        Size = (0.14f, 0.22f),
                        Gravity = 2.2f,
                        Drag = 2.5f,
                        Lifetime = (1.2f, 2),
                        Spin = (-300, 300),
                        Flutter = (0.8f, 2),
                    },
                ],
            }
        );

    /// <summary>Has a child active for just a stretch of the clip, which is all it takes to set off its particles.</summary>
    public static Clip Flash(this Clip clip, string path, float from, float until) =>
        clip.Animate(path, Channel.Active, (from - 0.01f, 0), (from, 1), (until, 1), (until + 0.01f, 0));
}
