namespace Velmora.Engine;

/// <summary>A value that each particle picks for itself between two limits.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) limits) => new(limits.Min, limits.Max);
}

/// <summary>
/// One kind of particle and how it is thrown. Particles move in the plane of the screen, x right and y up, however
/// the camera is turned. Lengths are in the emitter's own units: of the world, or of the interface's layout.
/// </summary>
public sealed record ParticleEffect
{
    public Texture Picture { get; init; } = ParticlePictures.Disc;

    /// <summary>Each particle takes one of these, multiplied by the emitter's start colour.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>How many are thrown at once when the effect is played.</summary>
    public int Burst { get; init; }

    /// <summary>How many follow each second, until the emitter is stopped.</summary>
    public float Rate { get; init; }

    public Spread Lifetime { get; init; } = 1;

    /// <summary>The width and height of the ellipse in which particles start.</summary>
    public Vector2 Area { get; init; }

    /// <summary>In degrees, anticlockwise from the right.</summary>
    public Spread Direction { get; init; } = (0, 360);

    public Spread Speed { get; init; }
    public float Gravity { get; init; }

    /// <summary>How fast the air slows a particle: after 1 / Drag seconds about a third of its speed is left.</summary>
    public float Drag { get; init; }

    public Spread Size { get; init; } = 1;

    /// <summary>Degrees a second. A particle that spins also starts at a random angle.</summary>
    public Spread Spin { get; init; }

    /// <summary>Turns a second about its own long axis, as paper flutters.</summary>
    public Spread Flutter { get; init; }

    /// <summary>Over the particle's life, from 0 to 1.</summary>
    public Curve SizeOverLife { get; init; } = new((0, 0.4f), (0.15f, 1, Ease.OutQuad), (0.6f, 1), (1, 0.3f));

    /// <inheritdoc cref="SizeOverLife"/>
    public Curve AlphaOverLife { get; init; } = new((0, 1), (0.65f, 1), (1, 0));
}
