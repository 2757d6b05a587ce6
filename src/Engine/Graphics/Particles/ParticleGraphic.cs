/*
 * Turns the emitter's particles, whose y runs up, into pictures on a canvas whose y runs down.
 * Describe returns the box they reach and hashes how they look; Draw paints them one at a time,
 * with colour filters from a small cache. Both only read the particles, which the emitter alone
 * moves and removes.
 */
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Draws the particles of its object's <see cref="ParticleEmitter"/> in the interface instead of the world.</summary>
public sealed class ParticleGraphic : PictureGraphic
{
    /// <summary>An effect has a handful of colours; more than this are leftovers of a tint that keeps changing.</summary>
    private const int MostTints = 32;

    [NotCloned]
    private readonly Dictionary<Look, SKColorFilter?> tints = [];

    protected internal override SKRect Describe(SKRect box, ref HashCode appearance)
    {
        var reach = SKRect.Empty;
        foreach (var particle in Object.Find<ParticleEmitter>() is { } emitter ? emitter.Particles : [])
        {
            appearance.Add((particle.Position, particle.Size, particle.Angle, particle.Color));
            var across = particle.Size.Length();
            // A square with the picture's diagonal as its side holds it at any angle: a size of 3
            // by 4 gets a side of 5.
            var own = SKRect.Create(
                particle.Position.X - across / 2,
                -particle.Position.Y - across / 2,
                across,
                across
            );
            reach = reach.IsEmpty ? own : SKRect.Union(reach, own);
        }
        return reach;
    }

    protected internal override void Draw(in Painter painter)
    {
        if (Object.Find<ParticleEmitter>() is not { } emitter)
            return;

        // Effect by effect, so that particles with one picture are drawn together.
        foreach (var effect in emitter.Effects)
        foreach (var particle in emitter.Particles)
            if (ReferenceEquals(particle.Effect, effect))
                Draw(painter, particle);
    }

    private void Draw(in Painter painter, Particle particle)
    {
        var (canvas, size, color) = (painter.Canvas, particle.Size, particle.Color * Color);
        var paint = painter.Fill(color);
        paint.IsAntialias = false;
        paint.ColorFilter = TintFor(painter.Look.Times(color));

        canvas.Save();
        canvas.Translate(particle.Position.X, -particle.Position.Y);
        // Positive angles turn clockwise on the canvas, hence the minus. Scaling must come after
        // this call, or a picture of unequal sides would be skewed instead of turned.
        canvas.RotateDegrees(-particle.Angle);
        canvas.Scale(size.X, size.Y);
        canvas.DrawImage(particle.Effect.Picture.Image, SKRect.Create(-0.5f, -0.5f, 1, 1), Smooth, paint);
        canvas.Restore();
    }

    private SKColorFilter? TintFor(Look look)
    {
        var opaque = look.Opaque;
        // A stored null counts as found too, so a look without a filter is not worked out again.
        if (tints.TryGetValue(opaque, out var filter))
            return filter;
        // The 33rd look empties the whole cache before it goes in.
        if (tints.Count == MostTints)
            tints.Clear();
        return tints[opaque] = opaque.CreateFilter();
    }
}
