using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Velmora.Engine;

public enum PaintBlend
{
    /// <summary>Lays the colour over what is there, as far as its alpha says.</summary>
    Alpha,

    /// <summary>Moves all four channels towards the colour.</summary>
    Replace,

    /// <summary>Takes the colour away, alpha included.</summary>
    Subtract,
}

public enum ColorChannel
{
    Red,
    Green,
    Blue,
    Alpha,
}

/// <summary>A brush's shape at one moment, in the mesh's space.</summary>
internal interface IStamp
{
    /// <summary>Whether the stamp may reach into this ball.</summary>
    bool Reaches(Vector3 center, float radius);

    /// <summary>From 0 to 1.</summary>
    float StrengthAt(in SurfaceTexel texel);
}

/// <summary>
/// Texels that can be painted, with a tally of their values that is kept up as they change, so that counting costs
/// nothing. Colours are premultiplied by their alpha.
/// </summary>
internal sealed class PaintLayer
{
    private const int Levels = 256;

    private readonly SurfaceMap map;
    private readonly int[] tally = new int[4 * Levels];

    /// <param name="pixels">Painted in place.</param>
    public PaintLayer(SurfaceMap map, Texel[] pixels) => (this.map, Pixels) = (map, pixels);

    public Texel[] Pixels { get; }

    public void Fill(Texel color)
    {
        Array.Fill(Pixels, color);
        Array.Clear(tally);
        Tally(color, map.CoveredCount);
    }

    public void Load(Texel[] picture)
    {
        picture.CopyTo(Pixels, 0);
        Array.Clear(tally);
        foreach (ref readonly var texel in map.Texels.AsSpan())
            if (!texel.IsGutter)
                Tally(Pixels[texel.Index], 1);
    }

    public PaintLayer Copy()
    {
        var copy = new PaintLayer(map, [.. Pixels]);
        tally.CopyTo(copy.tally, 0);
        return copy;
    }

    /// <summary>Returns the block that was painted, if any.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // The first stroke must not wait for the compiler's second go.
    public TexelRect? Paint<T>(in T stamp, Color color, PaintBlend blend)
        where T : struct, IStamp
    {
        TexelRect? painted = null;
        var (ink, cover) = blend switch
        {
            PaintBlend.Alpha => (color.WithAlpha(1).ToVector() * color.A, color.A),
            PaintBlend.Replace => (color.ToVector(), 1f),
            _ => (-color.ToVector(), 0f),
        };
        ink *= byte.MaxValue;

        foreach (ref readonly var patch in map.Patches.AsSpan())
        {
            if (!stamp.Reaches(patch.Center, patch.Radius))
                continue;

            painted = painted?.Including(patch.Area) ?? patch.Area;
            foreach (ref readonly var texel in map.Texels.AsSpan(patch.Start, patch.Count))
                if (stamp.StrengthAt(texel) is > 0 and var strength)
                    Mix(texel, ink * strength, 1 - cover * strength);
        }
        return painted;
    }

    /// <summary>The surface's texels whose channel is at least <paramref name="level"/>.</summary>
    public int Count(ColorChannel channel, byte level)
    {
        var count = 0;
        foreach (var amount in tally.AsSpan((int)channel * Levels, Levels)[level..])
            count += amount;
        return count;
    }

    /// <summary>Gives each of the surface's texels that is opaque enough to the nearest colour, if one is near enough.</summary>
    public int[] CountColors(IReadOnlyList<Color> colors, float threshold)
    {
        var counts = new int[colors.Count];
        var targets = colors.Select(color => color.ToVector().AsVector3()).ToArray();
        foreach (ref readonly var texel in map.Texels.AsSpan())
        {
            var pixel = Pixels[texel.Index];
            if (texel.IsGutter || pixel.A == 0 || pixel.A < threshold * byte.MaxValue)
                continue;

            var value = new Vector3(pixel.R, pixel.G, pixel.B) / pixel.A;
            var (nearest, nearestDistance) = (-1, threshold * threshold);
            for (var i = 0; i < targets.Length; i++)
                if (Vector3.DistanceSquared(value, targets[i]) is var distance && distance < nearestDistance)
                    (nearest, nearestDistance) = (i, distance);
            if (nearest >= 0)
                counts[nearest]++;
        }
        return counts;
    }

    // All four channels at once, from bytes to floats and back.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Mix(in SurfaceTexel texel, Vector4 added, float kept)
    {
        ref var pixel = ref Pixels[texel.Index];
        var bytes = Vector128.CreateScalar(Unsafe.BitCast<Texel, uint>(pixel)).AsByte();
        var old = Vector128.ConvertToSingle(Vector128.WidenLower(Vector128.WidenLower(bytes)).AsInt32()).AsVector4();
        var sum = Vector4.ClampNative(old * kept + added + new Vector4(0.5f), Vector4.Zero, new(byte.MaxValue));
        var lowBytes = Vector128.Shuffle(
            Vector128.ConvertToInt32Native(sum.AsVector128()).AsByte(),
            Vector128.Create(0x0C080400).AsByte()
        );
        var mixed = Unsafe.BitCast<uint, Texel>(lowBytes.AsUInt32().ToScalar());
        if (!texel.IsGutter && mixed != pixel)
        {
            Tally(pixel, -1);
            Tally(mixed, 1);
        }
        pixel = mixed;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Tally(Texel pixel, int change)
    {
        tally[pixel.R] += change;
        tally[Levels + pixel.G] += change;
        tally[2 * Levels + pixel.B] += change;
        tally[3 * Levels + pixel.A] += change;
    }
}
