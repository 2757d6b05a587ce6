namespace Velmora.Engine;

/// <summary>
/// Poses an object from several clips, each with a time and a weight. Weight that the clips leave over goes to the
/// rest pose, which is how the object stood when the mixer was made. A pose stays until the next <see cref="Apply"/>.
/// </summary>
public sealed class ClipMixer
{
    private readonly List<Binding> bindings = [];
    private readonly float[] weights;
    private readonly float[] times;

    public ClipMixer(SceneObject root, IReadOnlyList<Clip?> clips)
    {
        weights = new float[clips.Count];
        times = new float[clips.Count];
        for (var input = 0; input < clips.Count; input++)
            foreach (var track in clips[input]?.Tracks ?? [])
                Bind(root, input, track);
    }

    public int InputCount => weights.Length;
    public float TotalWeight => weights.Sum();

    public float GetWeight(int input) => weights[input];

    public void SetWeight(int input, float weight) => weights[input] = Scalar.Clamp01(weight);

    /// <summary>Gives one input all the weight.</summary>
    public void Solo(int input)
    {
        Array.Clear(weights);
        weights[input] = 1;
    }

    public void SetTime(int input, float seconds) => times[input] = seconds;

    public void Apply()
    {
        foreach (var binding in bindings)
        {
            var (value, total) = (0f, 0f);
            foreach (var (input, curve) in binding.Curves)
            {
                if (weights[input] == 0)
                    continue;

                value += weights[input] * curve.At(times[input]);
                total += weights[input];
            }

            if (!binding.Target.IsDestroyed)
                binding.Channel.Write(binding.Target, total > 1 ? value / total : value + (1 - total) * binding.Rest);
        }
    }

    private void Bind(SceneObject root, int input, ClipTrack track)
    {
        if (root.Find(track.Path) is not { } target)
        {
            EngineLog.Warn($"A clip animates \"{track.Path}\", which {root.Path} does not have.");
            return;
        }

        var binding = bindings.Find(known => known.Target == target && known.Channel == track.Channel);
        if (binding is null)
            bindings.Add(binding = new(target, track.Channel, track.Channel.Read(target), []));
        binding.Curves.Add((input, track.Curve));
    }

    private sealed record Binding(
        SceneObject Target,
        Channel Channel,
        float Rest,
        List<(int Input, Curve Curve)> Curves
    );
}
