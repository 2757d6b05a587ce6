/*
 * Turns each live particle into a tinted, rotated quad in clip space and hands it to the shared
 * batch. Draw goes through the emitters once per effect layer, and the private overload adds the
 * particles of one emitter that belong to one effect. Emitters that have a ParticleGraphic are
 * passed over.
 */
namespace Velmora.Desktop;

/// <summary>Draws the particles of the world's emitters, facing the camera.</summary>
internal sealed class ParticlePass(QuadBatch batch)
{
    // Every emitter's first effect, then every second: the twenty puffs along a stroke then share three draws, not sixty.
    public void Draw(in View view)
    {
        var emitters = World.Running<ParticleEmitter>();
        for (int layer = 0, layers = 1; layer < layers; layer++)
        for (var i = 0; i < emitters.Count; i++)
        {
            var emitter = emitters[i];
            if (
                emitter.Particles.IsEmpty
                || layer >= emitter.Effects.Length
                || emitter.Object.Find<ParticleGraphic>() is not null
            )
                continue;
            // The bound grows during the first round: an emitter with three effects raises it to
            // 3, and the rounds for layers 1 and 2 follow.
            layers = Math.Max(layers, emitter.Effects.Length);
            Draw(emitter, emitter.Effects[layer], view);
        }
        batch.Flush();
    }

    private void Draw(ParticleEmitter emitter, ParticleEffect effect, in View view)
    {
        var origin = view.ToClip(emitter.Object.Position);
        var scale = emitter.Object.WorldScale.X;
        // A W of 0 makes these directions, which the camera's position does not shift.
        var right = Vector4.Transform(new Vector4(view.Right * scale, 0), view.WorldToClip);
        var up = Vector4.Transform(new Vector4(view.Up * scale, 0), view.WorldToClip);
        // Depth becomes -0.999 after the division by W, just inside the near plane, so meshes
        // further back cannot cover the particles.
        if (!emitter.HiddenByMeshes)
            origin.Z = -0.999f * origin.W;

        foreach (var particle in emitter.Particles)
        {
            if (!ReferenceEquals(particle.Effect, effect))
                continue;
            var (sin, cos) = MathF.SinCos(particle.Angle * Scalar.DegreesToRadians);
            var size = particle.Size;
            var across = (right * cos + up * sin) * size.X;
            var along = (up * cos - right * sin) * size.Y;
            var middle = origin + right * particle.Position.X + up * particle.Position.Y;
            batch.Add(
                effect.Picture,
                QuadBatch.WholePicture,
                particle.Color,
                middle - (across + along) / 2,
                across,
                along
            );
        }
    }
}
