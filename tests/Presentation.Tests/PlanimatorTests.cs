/*
 * Tests Planimator on two states that drive one number, the X scale: Grow raises it, and Big holds
 * it at 3 for half a second after a fade of the same length. A test plays states, mostly through
 * Play, which notes a completed state in finished, then lets frames pass with Run and reads Scale.
 * Pose, fade and completion can thus be checked from outside the animator.
 */
namespace Velmora.Presentation.Tests;

public class PlanimatorTests : PresentationTest
{
    /// <summary>
    /// A sixteenth of a second is exact in a float, so the sums in Run have no rounding: Run(0.5f)
    /// is exactly eight frames.
    /// </summary>
    private const float Step = 0.0625f;

    private readonly Planimator animator;
    private readonly List<string> finished = [];

    public PlanimatorTests()
    {
        // Cloned from a template, as every real one is. "Grow" takes the scale from 0 to 1 in a second.
        var grow = new Clip("Grow").Scale("", (0, 0), (1, 1, Ease.Linear));
        var template = new SceneObject("Box").Add(
            new Planimator
            {
                States =
                {
                    grow,
                    new(new Clip("Big").Scale("", (0, 3), (0.5f, 3))) { BlendDuration = 0.5f },
                },
            }
        );
        animator = template.Clone(stage);
    }

    private float Scale => animator.Object.LocalScale.X;

    [Fact]
    public void A_state_plays_to_its_last_pose_and_completes_once()
    {
        Play("Grow");
        Assert.Equal(0, Scale);
        Run(0.5f);
        Assert.Equal((0.5f, true), (Scale, animator.Playing));

        Run(2);
        animator.Stop();
        Assert.Equal((1, false, "Grow"), (Scale, animator.Playing, animator.CurrentStateName));
        Assert.Equal(["Grow"], finished);
    }

    [Fact]
    public void A_newer_play_drops_the_completion_and_stopping_calls_it()
    {
        Play("Grow");
        // Replaces Grow, whose completion is then lost; the Stop below completes Big instead.
        Play("Big");
        animator.Stop();
        Play("Unknown");
        Run(2);

        Assert.Equal(["Big", "Unknown"], finished);
    }

    [Fact]
    public void A_state_that_ends_does_not_stop_one_played_later_in_the_same_frame()
    {
        // Grow now has no length, yet its end must not stop Big, which is played in the same
        // frame.
        animator.States[0].RangeDuration = 0;
        animator.Sample01(0);
        Play("Grow");
        Play("Big");

        Run(0.5f);
        Assert.Equal((true, 3), (animator.Playing, Scale));
        Assert.Empty(finished);
        Run(0.5f);
        Assert.Equal(["Big"], finished);
    }

    [Fact]
    public void A_fade_shares_the_weight_and_resumes_where_it_was_cut()
    {
        animator.Sample01("Grow", 0);
        Play("Big");
        Run(0.25f);
        // Halfway through the fade of 0.5 s each state has weight 0.5: 0 * 0.5 + 3 * 0.5 = 1.5.
        Assert.Equal((1.5f, 1), (Scale, animator.MixerWeight()));

        Play("Big");
        // A fade begun anew would be at half weight here; resumed at 0.5, it reaches its end.
        Run(0.25f);
        Assert.Equal(3, Scale);
    }

    [Fact]
    public void A_range_is_stretched_over_its_duration_and_a_hitch_hardly_counts()
    {
        var state = animator.States[0];
        (state.RangeStart, state.RangeEnd, state.RangeDuration) = (30, 60, 2);

        animator.Play("Grow", startSec: 1);
        // The range covers sixtieths 30 to 60 of the clip, and 1 s of 2 is its middle: 45 / 60 =
        // 0.75.
        Assert.Equal(0.75f, Scale);
        host.StepBy(0.3f);
        // The range runs at 0.5 / 2, a quarter of the clip's speed, so a gain of 0.0025 means that
        // the 0.3 s frame counted as 0.01 s.
        Assert.Equal(0.7525f, Scale, 1e-5f);
    }

    [Fact]
    public void Input_skips_the_fade_and_the_state_in_one_frame()
    {
        animator.States[1].SkipAnimation = true;
        Play("Big");

        host.Press(Vector2.Zero);

        Assert.Equal(["Big"], finished);
        Assert.Equal(3, Scale);
    }

    [Fact]
    public void A_play_before_the_first_activation_waits_for_it()
    {
        // Cloned without a parent, so it is outside the scene and the frames do not reach it.
        var sleeping = animator.Clone();
        sleeping.Play("Grow", () => finished.Add("copy"));
        Run(2);
        Assert.Empty(finished);

        sleeping.SetParent(stage);
        Run(2);
        Assert.Equal(["copy"], finished);
    }

    [Fact]
    public void A_loop_plays_its_sound_once_in_every_round()
    {
        var source = stage.Add<SoundSource>();
        animator.States[0].Loop = true;
        animator
            .States[0]
            .AnimSounds.Add(
                new()
                {
                    Time = 0.5f,
                    Audio = new("Tick", new short[100], 1000),
                    Source = source,
                }
            );
        Play("Grow");

        var (starts, wasPlaying) = (0, false);
        for (var frame = 0; frame < 3 * 60; frame++)
        {
            host.Step();
            // Counts the changes from silent to playing; the sound has to stop before the next
            // round to be counted again.
            starts += source.IsPlaying && !wasPlaying ? 1 : 0;
            wasPlaying = source.IsPlaying;
        }

        Assert.Equal((3, false), (starts, wasPlaying));
        Assert.Empty(finished);
    }

    private void Play(string state) => animator.Play(state, () => finished.Add(state));

    private void Run(float seconds)
    {
        for (var passed = 0f; passed < seconds; passed += Step)
            host.StepBy(Step);
    }
}
