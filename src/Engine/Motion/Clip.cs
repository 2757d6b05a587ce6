namespace Velmora.Engine;

/// <summary>One curve, on one channel of the child at a path; the empty path is the animated object itself.</summary>
public readonly record struct ClipTrack(string Path, Channel Channel, Curve Curve);

/// <summary>A named set of keyframe curves, built by chaining and then shared.</summary>
public sealed class Clip(string name)
{
    public const float FrameRate = 60;

    private readonly List<ClipTrack> tracks = [];

    public string Name { get; } = name;
    public IReadOnlyList<ClipTrack> Tracks => tracks;

    /// <summary>Seconds, up to the last key.</summary>
    public float Length { get; private set; }

    /// <summary>Read by <see cref="TriggerAnimator"/>; other players are told whether to loop.</summary>
    public bool Loops { get; init; }

    public Clip Animate(string path, Channel channel, params CurveKey[] keys)
    {
        var curve = new Curve(keys);
        tracks.Add(new(path, channel, curve));
        return Lasting(curve.Duration);
    }

    public Clip Scale(string path, params CurveKey[] keys) =>
        Animate(path, Channel.ScaleX, keys).Animate(path, Channel.ScaleY, keys);

    public Clip MoveX(string path, params CurveKey[] keys) => Animate(path, Channel.X, keys);

    public Clip MoveY(string path, params CurveKey[] keys) => Animate(path, Channel.Y, keys);

    public Clip Turn(string path, params CurveKey[] keys) => Animate(path, Channel.Angle, keys);

    /// <summary>Holds the last pose until the clip is at least this long.</summary>
    public Clip Lasting(float seconds)
    {
        Length = MathF.Max(Length, seconds);
        return this;
    }
}
