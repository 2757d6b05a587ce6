/*
 * Lists the game's clips as recipes, each pairing an id and a level with a function that
 * synthesises the sound. Building the list makes no samples; those come when Mastering calls Make.
 * Mastering then scales the whole clip to its level, so gains inside a recipe only balance its
 * layers against one another. Random parts run on fixed seeds, which keeps the bytes the same from
 * bake to bake. Clips that don't loop get a short fade at the end, while looping ones must already
 * meet at their seam.
 */
using static Velmora.Bake.Instruments;

namespace Velmora.Bake;

/// <param name="Level">Loudness against the other clips. What is heard often sits lower.</param>
public sealed record SoundRecipe(string Id, Func<Sound> Make, float Level = 1, bool Loops = false);

/// <summary>Every clip of the game. Whatever has a pitch keeps to C major pentatonic, so that overlaps never clash.</summary>
public static class SoundRecipes
{
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [.. Interface(), .. Cheers(), .. Pets(), .. Snaps(), .. Tools()];

    /// <summary>
    /// Notes count semitones from 523.25 Hz, so -12 is about 262 Hz. Calls and gains bind tighter
    /// than +, so InRoom reaches a whole mix only when the mix is in brackets.
    /// </summary>
    private static IEnumerable<SoundRecipe> Interface() =>
        [
            new("buttonClick", () => Bubble(420, 0.07f) + Tick(2400, 0.015f) * 0.5f, 0.6f),
            new("buttonFalseClick", () => Arpeggio(note => Marimba(note, 0.25f), 0.11f, -8, -12).InRoom(), 0.8f),
            new(
                "buttonClick_building",
                () => Arpeggio(note => Strike(Note(note), 0.12f, 1, 2.6f) + Tick(900), 0.1f, -12, -10).InRoom()
            ),
            new("popupOpen", () => (Whoosh(0.16f, 500, 1800) + Bubble(330, 0.16f).After(0.07f)).InRoom(), 0.7f),
            new(
                "pageTurn",
                () => Whoosh(0.38f, 900, 3200, 1500) + Rustle(0.3f) * 0.5f + Tick(500, 0.06f).After(0.33f),
                0.55f
            ),
            new(
                "envelopeOpen",
                () => Rustle(0.22f) + Whoosh(0.25f, 1200, 3000) + Marimba(7).After(0.22f) * 0.35f,
                0.7f
            ),
            new("MakePhoto", () => Tick(3200) + Thump(300, 0.04f) * 0.3f + Tick(1900, 0.06f).After(0.085f), 0.8f),
        ];

    /// <summary>
    /// Chime and Marimba have optional arguments, so they need a lambda to serve as a Func&lt;int,
    /// Sound&gt;. Notes ring over each other: in complimentGet_01 the third starts at 0.14 s and
    /// lasts 0.7 s, and the room adds 0.139 s, about 0.98 s in all.
    /// </summary>
    private static IEnumerable<SoundRecipe> Cheers() =>
        [
            new("complimentGet_01", () => Arpeggio(note => Chime(note), 0.07f, 0, 4, 7).InRoom(), 0.75f),
            new("complimentGet_02", () => Arpeggio(note => Chime(note), 0.07f, 4, 7, 12).InRoom(), 0.75f),
            new("complimentGet_03", () => Arpeggio(note => Chime(note), 0.06f, 2, 7, 9, 14).InRoom(), 0.75f),
            .. Enumerable.Range(1, 3).Select(n => new SoundRecipe($"winFirework_0{n}", () => Firework(n), 0.4f)),
            new("star", () => (Chime(12) + Chime(19, 0.5f).After(0.04f) * 0.5f + Thump(200) * 0.5f).InRoom()),
            new(
                "reward",
                () => Arpeggio(note => Marimba(note) + Chime(note + 12, 0.5f) * 0.25f, 0.075f, -5, 0, 4, 7, 12).InRoom()
            ),
            new(
                "unlock",
                () =>
                    (
                        Tick(1800) * 2 + Thump(170) + Arpeggio(note => Chime(note), 0.09f, 7, 12).After(0.08f) * 0.6f
                    ).InRoom()
            ),
            new("timeUp", () => Arpeggio(note => Marimba(note, 0.55f), 0.17f, -3, -5, -8, -12).InRoom(), 0.85f),
            new("countdownTick", () => Strike(Note(7), 0.12f, 1, 2.6f) + Tick(1500), 0.6f),
            // Whole ticks that end in silence, so it repeats as it is; the result screen raises its pitch.
            new("progressFill", () => Arpeggio(note => Marimba(note, 0.07f), 0.07f, 7, 12, 7, 12), 0.45f, Loops: true),
        ];

    /// <summary>
    /// After counts from the clip's start, not from the end of the sound before. In catVoice5 the
    /// second call at 0.24 s leaves a pause of 0.04 s, while in catVoice4 the call at 0.17 s
    /// overlaps the purr by 0.05 s.
    /// </summary>
    private static IEnumerable<SoundRecipe> Pets() =>
        [
            new("catVoice1", () => Miaow(0.55f, 560, 780, 740, 520), 0.8f),
            new("catVoice2", () => Miaow(0.3f, 700, 900, 760), 0.8f),
            new("catVoice3", () => Miaow(0.7f, 480, 640, 700, 610, 430), 0.8f),
            new("catVoice4", () => Purr(0.22f) + Miaow(0.36f, 520, 640, 860).After(0.17f), 0.8f),
            new("catVoice5", () => Miaow(0.2f, 680, 860, 780) + Miaow(0.4f, 740, 980, 700).After(0.24f), 0.8f),
            new("dogVoice1", () => Bark(300).InRoom()),
            new("dogVoice2", () => (Bark(330) + Bark(370).After(0.23f)).InRoom()),
            new(
                "dogVoice3",
                () => (Bark(440, 0.11f) + Bark(470, 0.11f).After(0.16f) + Bark(400, 0.2f).After(0.34f)).InRoom()
            ),
        ];

    /// <summary>
    /// Each material gives three clips about two semitones apart: porcelain rings at 1760, 1568 and
    /// 1975 Hz. A tick not multiplied by the pitch stays the same in all three. The brass modes 1
    /// and 1.007 lie 4.6 Hz apart at 659 Hz, so they beat slowly.
    /// </summary>
    private static IEnumerable<SoundRecipe> Snaps() =>
        [
            .. Snap("porcelain", pitch => Strike(1760 * pitch, 0.32f, 1, 1.59f, 2.44f, 3.7f) + Tick(4500)),
            .. Snap("wood", pitch => Strike(520 * pitch, 0.13f, 1, 2.57f, 4.6f) + Tick(1400)),
            .. Snap("clay", pitch => Strike(740 * pitch, 0.1f, 1, 1.42f, 2.2f) * 0.7f + Tick(1000, 0.08f) * 2),
            .. Snap("marble", pitch => Strike(1180 * pitch, 0.09f, 1, 1.83f, 2.9f, 4.1f) + Tick(3000) * 2),
            .. Snap("jade", pitch => Strike(1319 * pitch, 0.6f, 1, 2.76f, 5.4f) + Tick(3500) * 0.5f),
            .. Snap("brass", pitch => Strike(659 * pitch, 0.95f, 1, 1.007f, 2.32f, 3.05f, 4.25f) * 0.7f + Tick(2500)),
            .. Snap(
                "rubber",
                pitch => Tone(0.22f, Glide(210 * pitch, 520 * pitch, 340 * pitch, 430 * pitch), 3).Struck(0.008f)
            ),
            .. Snap(
                "sugar",
                pitch =>
                    Scatter(14, 0.08f, 3, grain => Tick(pitch * (2500 + 3500 * grain), 0.02f))
                    + Strike(2093 * pitch, 0.2f, 1, 1.5f) * 0.4f
            ),
        ];

    /// <summary>
    /// Looped takes its 0.2 s overlap off the clip, so sprayLoop lasts 1.5 s and scrubLoop 2 s.
    /// </summary>
    private static IEnumerable<SoundRecipe> Tools() =>
        [
            new("turnover1", () => Whoosh(0.24f, 400, 1300, 700) * 3 + Marimba(-5, 0.12f).After(0.17f) * 0.5f, 0.65f),
            new("turnover2", () => Whoosh(0.24f, 480, 1600, 800) * 3 + Marimba(-3, 0.12f).After(0.17f) * 0.5f, 0.65f),
            new("sprayStart", () => Noise(0.12f).Band(3800).Struck(0.01f), 0.35f),
            new("sprayLoop", () => Noise(1.7f).Band(4200, 0.9f).Band(3400, 0.7f).Looped(), 0.35f, Loops: true),
            new("sprayEnd", () => Noise(0.2f).Band(Glide(3800, 2200)).Struck(0.01f), 0.3f),
            new("stamp1", () => Thump(190, 0.1f) + Tick(1100, 0.06f) * 1.5f, 0.7f),
            new("stamp2", () => Thump(225, 0.1f) + Tick(1400, 0.06f) * 1.5f, 0.7f),
            new("scrubStart", () => Scatter(4, 0.1f, 5, size => Bubble(400 + 500 * size, 0.06f)), 0.45f),
            new("scrubLoop", () => Scrubbing(2.2f).Looped(), 0.5f, Loops: true),
            new("scrubEnd", () => Tone(0.13f, Glide(1100, 1750, 1600), 2).Swelling(), 0.3f),
            new("motePop", () => Thump(240, 0.08f) + Scatter(7, 0.12f, 9, grain => Tick(900 + 1800 * grain)), 0.7f),
        ];

    /// <summary>Three pitches of one material, each over the soft knock of two pieces meeting.</summary>
    private static IEnumerable<SoundRecipe> Snap(string material, Func<float, Sound> ring) =>
        from variant in new[]
        {
            (Suffix: "", Pitch: 1f),
            (Suffix: "_low", Pitch: 0.891f),
            (Suffix: "_high", Pitch: 1.122f),
        }
        select new SoundRecipe(
            $"snap_{material}{variant.Suffix}",
            () => (ring(variant.Pitch) + Thump(140) * 0.8f).InRoom(),
            1.1f
        );

    private static Sound Rustle(float seconds) => Scatter(40, seconds, 2, grain => Tick(2000 + 3000 * grain, 0.02f));

    /// <summary>
    /// The seed also tunes the thump: 115, 135 and 155 Hz for 1 to 3. The fade 1 - t counts
    /// seconds, not a share; the crackle lasts at most 0.565 s, so its gain never turns negative.
    /// </summary>
    private static Sound Firework(int seed) =>
        (
            Thump(95 + 20 * seed, 0.25f)
            + Noise(0.3f, seed).Band(Glide(1400, 400)).Struck() * 1.5f
            + Scatter(30, 0.55f, seed, grain => Tick(2500 + 3000 * grain, 0.015f)).Shaped(t => 1 - t).After(0.1f) * 0.6f
        ).InRoom(0.3f);

    /// <summary>
    /// The wobbles turn 3 and 6 times a second, so a 2 s loop holds 6 and 12 whole turns and its
    /// blended ends are in step. Bubbles last 0.05 s and start at least 0.06 s before the end, so
    /// they don't lengthen the clip.
    /// </summary>
    private static Sound Scrubbing(float seconds) =>
        Noise(seconds)
            .Band(share => 1300 + 450 * MathF.Sin(share * seconds * 3 * MathF.Tau), 1.6f)
            .Shaped(t => 0.7f + 0.3f * MathF.Sin(t * 6 * MathF.Tau))
        + Scatter(36, seconds - 0.06f, 4, size => Bubble(500 + 1100 * size, 0.05f)) * 0.16f;

    // A voice is a buzz through the two resonances of a mouth, which here goes from "ee" through "ah" to "oo".
    private static Sound Miaow(float seconds, params float[] pitch)
    {
        // Glide needs at least two pitches. Share times length gives seconds, so the vibrato keeps
        // to 7 turns a second however long the call is.
        var throat = Tone(
            seconds,
            share => Glide(pitch)(share) * (1 + 0.012f * MathF.Sin(share * seconds * 7 * MathF.Tau)),
            12
        );
        // Both filters take the same throat side by side and are added; in series they would keep
        // little of either resonance.
        return (
            throat.Band(Glide(600, 1300, 1400, 1000, 650), 4) + throat.Band(Glide(3200, 2700, 2100, 1500, 1200), 5)
        ).Swelling();
    }

    /// <summary>
    /// The gain swings between 0.1 and 1, 27 times a second: about six pulses in 0.22 s.
    /// </summary>
    private static Sound Purr(float seconds) =>
        Tone(seconds, Glide(300, 420), 8)
            .Band(700, 2)
            .Shaped(t => 0.55f + 0.45f * MathF.Sin(t * 27 * MathF.Tau))
            .Swelling() * 0.6f;

    private static Sound Bark(float hertz, float seconds = 0.17f)
    {
        var throat = Tone(seconds, Glide(hertz * 0.8f, hertz * 1.35f, hertz, hertz * 0.6f), 16) + Noise(seconds) * 0.9f;
        // The peak at 15% of the length comes about 0.026 s into a 0.17 s bark, which gives it a
        // sharp start.
        return (
            throat.Band(Glide(450, 850, 600, 380), 3) + throat.Band(Glide(1100, 1700, 1200, 900), 4) * 0.8f
        ).Swelling(0.15f);
    }
}
