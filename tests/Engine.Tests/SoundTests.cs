/*
 * Plays one short clip through a SoundSource and examines samples drawn from the mixer, or runs
 * the host's clock where none are drawn. Each call of Mix moves playback on by the time it asks
 * for, so the order and lengths of the calls matter.
 */
namespace Velmora.Engine.Tests;

public sealed class SoundTests : IDisposable
{
    // A tenth of a second at a quarter of full level.
    private static readonly SoundClip Hum = new("hum", [.. Enumerable.Repeat((short)8192, 2400)], 24_000);

    private readonly WindowlessHost host = new();
    private readonly SoundSource source;

    public SoundTests() => source = host.Scene.Add("Speaker").Add<SoundSource>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void One_shots_overlap_follow_the_pitch_and_sound_from_their_side()
    {
        (source.Pitch, source.SpatialBlend, source.Object.Position) = (2, 1, new(100, 0, 0));
        source.PlayOnce(Hum);
        source.PlayOnce(Hum);

        // Pitch 2 shortens the clip to 0.05 s. Up to 0.04 s both shots sound, 0.25 + 0.25 = 0.5 on
        // the right; the next 0.02 s runs past their end.
        var mix = Mix(0.04f);
        Assert.Equal(0.5f, mix[^1], 0.01f);
        Assert.True(mix[^2] < mix[^1] / 2);

        Assert.Equal(0, Mix(0.02f)[^1]);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_loop_waits_out_a_pause_and_stops_without_a_click()
    {
        (source.Clip, source.Loop) = (Hum, true);
        source.Play();
        SoundMixer.Current.Paused = true;
        Assert.Equal(0, Mix(0.1f).Max());
        SoundMixer.Current.Paused = false;
        // Half a second is five rounds of the clip, and the minimum shows that there is no gap
        // between them.
        Assert.Equal(0.25f, Mix(0.5f).Min(), 0.01f);

        source.Stop();

        var tail = Mix(0.02f);
        // The level starts near 0.25 and is zero within 0.02 s, so the sound fades instead of
        // breaking off.
        Assert.True(tail[0] > 0.2f && tail[^1] == 0);
    }

    [Fact]
    public void Without_a_device_a_sound_still_runs_its_course()
    {
        source.PlayOnce(Hum);
        host.Run(0.05f);
        Assert.True(source.IsPlaying);
        host.Run(0.1f);
        Assert.False(source.IsPlaying);
    }

    private static float[] Mix(float seconds)
    {
        // Two floats for each frame, left before right, so [^2] and [^1] are the channels of the
        // last frame.
        var stereo = new float[2 * (int)(seconds * SoundMixer.SampleRate)];
        SoundMixer.Current.Mix(stereo);
        return stereo;
    }
}
