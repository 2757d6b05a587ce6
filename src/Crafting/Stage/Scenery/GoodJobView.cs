/*
 * Builds a word of praise with sparks and plays it on request. The screen is built hidden; Animate
 * shows it, and the end of the clip hides it again, which leaves the same node ready for the next
 * word.
 */
using static Velmora.Client.Ui;

namespace Velmora.Crafting;

/// <summary>A word of praise that jumps up over the model and shrinks away.</summary>
public sealed class GoodJobView : Component
{
    public Label GoodJobMessage = null!;
    public Planimator GoodJobPAnim = null!;

    public static SceneObject Template()
    {
        var view = new GoodJobView();
        return Screen(
                nameof(GoodJobView),
                Sparks.Burst("Sparks").At(Pin.Top, 30, -450),
                Headline("Praise").Snug(maxWidth: 760).At(Pin.Top, 30, -450).As(out view.GoodJobMessage)
            )
            .Animated(
                new Clip(AnimationNames.Show)
                    .Scale("Praise", (0, 0.2f), (0.32f, 1, Ease.OutBack), (1.1f, 1.04f), (1.35f, 0, Ease.InBack))
                    .Turn("Praise", (0, -14), (0.4f, 5, Ease.OutBack))
                    .MoveY("Praise", (0, -90), (0.32f, 0, Ease.OutCubic), (1.35f, 16, Ease.InQuad))
                    .Fade("Praise", (0, 0), (0.08f, 1))
                    .Flash("Sparks", 0.08f, 1.3f)
            )
            .As(out view.GoodJobPAnim)
            .With(view)
            .Hidden();
    }

    /// <summary>
    /// The node is made active before its clip starts. A null message gives an empty label, but the
    /// sound and the sparks still play.
    /// </summary>
    public void Animate(string? message)
    {
        OrvikSoundsApi.Instance.OnSoundGoodjob();
        this.SetActive(true);
        GoodJobMessage.Text = message ?? "";
        GoodJobPAnim.PlayDefault(() => this.SetActive(false));
    }
}
