/*
 * Plays one record on three players that other effects use too. SoundManager calls Play at each
 * drag event: the first call starts the loop, later ones move it and change its pitch, until Stop
 * ends it and may add the end sound. A record that does not loop plays just a start sound at each
 * Play.
 */
namespace Velmora.Client;

/// <summary>The players of an effect's three parts. All effects share them, so one sounds at a time.</summary>
public sealed record EffectPlayers(SoundSource Start, SoundSource Loop, SoundSource End);

/// <summary>Plays one <see cref="SoundData"/>: its start, a loop whose pitch follows the drag, and its end.</summary>
public sealed class SoundEffect(SoundData data, EffectPlayers players, Rnd rnd)
{
    /// <summary>
    /// Set only when the loop starts, so it gives the loop's age, not the time since the last Play.
    /// </summary>
    private float lastActivationTime;
    private bool looping;

    public void Play(Vector3 position, float dx, float dy)
    {
        if (!data.LoopingSound)
        {
            PlayStart();
            return;
        }

        players.Loop.Pitch = PitchAt(new Vector2(dx, dy).Length());
        // The parent holds the start and end players too, so they move along.
        players.Loop.Object.Parent!.Position = position;
        if (data.LoopingAlwaysPlayStartSound || !looping)
            PlayStart();
        if (!looping)
            StartLoop();
    }

    public void Stop()
    {
        // Has to come before looping is cleared. With a minimum of 0.5 s, a loop stopped after 0.3
        // s gets no end sound.
        if (looping && Frame.RealTime - lastActivationTime >= data.EndSoundMinActivationTimeSec)
            PlayEnd();

        players.Loop.Stop();
        looping = false;
        Tweens.Cancel(players.Loop.Object);
    }

    private static void Fade(SoundSource player, float from, float to, float seconds)
    {
        // An older fade on the same player would go on writing its own volume over this one.
        Tweens.Cancel(player.Object);
        player.Volume = seconds > 0 ? from : to;
        if (seconds > 0)
            Tween(player, from, to, seconds);
    }

    // Apart from Fade, so that a stamp, which does not fade in, allocates no closure.
    private static void Tween(SoundSource player, float from, float to, float seconds) =>
        Tweens.Value(player.Object, from, to, seconds, volume => player.Volume = volume);

    /// <summary>
    /// The speed is the distance per event, not per second. With pitches 1 to 1.4 and speeds 10 to
    /// 30, a drag of 20 maps to 0.5 and gives 1.2.
    /// </summary>
    private float PitchAt(float dragSpeed) =>
        Scalar.Lerp(
            data.LoopMinPitch,
            data.LoopMaxPitch,
            MathUtils.RemapLinear(dragSpeed, data.LoopMinDragSpeed, data.LoopMaxDragSpeed, 0, 1)
        );

    private void PlayStart()
    {
        players.Start.Volume = 0;
        if (rnd.RandomElement(data.StartSound) is not { } clip)
            return;

        players.Start.Pitch = Scalar.Lerp(data.StartMinPitch, data.StartMaxPitch, rnd.NextSingle());
        Fade(players.Start, 0, 1, data.StartFadeInTimeSec);
        players.Start.PlayOnce(clip, data.StartSoundVolume);
    }

    private void StartLoop()
    {
        var player = players.Loop;
        (player.Pitch, player.SpatialBlend, player.Clip) = (1, data.Sound3D, data.LoopSound);
        Fade(player, 0, data.LoopSoundVolume, data.LoopFadeInTimeSec);
        // A 4 s clip with a draw of 0.25 starts at 1 s; without a clip the offset is 0.
        player.Play(offset: rnd.NextSingle() * (data.LoopSound?.Length ?? 0));
        (looping, lastActivationTime) = (true, Frame.RealTime);
    }

    private void PlayEnd()
    {
        players.End.Stop();
        if (rnd.RandomElement(data.EndSound) is not { } clip)
            return;

        Fade(players.End, 1, 0, data.EndSoundFadeOutTimeSec);
        players.End.PlayOnce(clip, data.EndSoundVolume);
    }
}
