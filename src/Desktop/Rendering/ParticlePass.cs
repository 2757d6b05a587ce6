namespace Velmora.Desktop;

/// <summary>Draws the particles of the world's emitters, facing the camera.</summary>
internal sealed class ParticlePass(QuadBatch batch)
{
    public void Draw(in View view)
    {
        var emitters = World.Running<ParticleEmitter>();
        for (var i = 0; i < emitters.Count; i++)
            if (!emitters[i].Particles.IsEmpty && emitters[i].Object.Find<ParticleGraphic>() is null)
                Draw(emitters[i], view);
        batch.Flush();
    }

    private void Draw(ParticleEmitter emitter, in View view)
    {
        var origin = view.ToClip(emitter.Object.Position);
        var scale = emitter.Object.WorldScale.X;
        var right = Vector4.Transform(new Vector4(view.Right * scale, 0), view.WorldToClip);
        var up = Vector4.Transform(new Vector4(view.Up * scale, 0), view.WorldToClip);
        if (!emitter.HiddenByMeshes)
            origin.Z = -0.999f * origin.W;

        // Effect by effect, so that particles with one picture are drawn together.
        foreach (var effect in emitter.Effects)
        {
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
}
