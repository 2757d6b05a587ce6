/*
 * Builds one star of the result and binds it to its StarReward. Template stacks glow, hollow,
 * sparks and filled star, and its Show clip drops the star into the hollow. OnBind chooses the
 * sprites by resource type and only poses the clip, at its end for an enabled star and at its
 * start for another. Playing it is left to StarRewardsAdapter.
 */
using static Velmora.Client.Ui;

namespace Velmora.Crafting;

/// <summary>One of the result's stars: a hollow, into which the star drops if it was won.</summary>
public sealed class StarRewardView : BindableComponent<StarReward>
{
    /// <summary>
    /// Seconds into the clip at which the star hits the hollow. The hollow's fade (0.15 to 0.2),
    /// the chime (0.16) and the glow's peak (0.26) are derived from it and move with it. The
    /// settling keys stay at 0.55, so it must remain below that.
    /// </summary>
    private const float Landing = 0.2f;

    public Planimator Planimator = null!;
    public ResourceHolderView? Resource;
    public Image StarEmpty = null!;
    public Image StarFill = null!;
    public bool HideReward;

    /// <param name="pitch">Of its chime, so that a row of stars can climb a chord.</param>
    public static SceneObject Template(string name, float size, float pitch)
    {
        var view = new StarRewardView();
        return Box(
                name,
                Glow("Glow", Color.FromRgba(0xFFF3B0D0), size * 1.7f),
                Picture("Empty", size, size).Colored(Color.FromRgba(0x2A181466)).Scaled(0.94f).As(out view.StarEmpty),
                Sparks.Burst("Sparks"),
                Picture("Fill", size, size).As(out view.StarFill)
            )
            .Sized(size)
            .Animated(
                new Clip(AnimationNames.Show)
                    .Fade("Fill", (0, 0), (0.1f, 1))
                    .Scale("Fill", (0, 2.4f), (Landing, 0.84f, Ease.InQuad), (0.55f, 1, Ease.OutBack))
                    .Turn("Fill", (0, 50), (Landing, -6, Ease.InQuad), (0.55f, 0, Ease.OutBack))
                    .Fade("Empty", (Landing - 0.05f, 1), (Landing, 0))
                    .Fade("Glow", (Landing - 0.02f, 0), (Landing + 0.06f, 1), (0.9f, 0))
                    .Flash("Sparks", Landing, 1.1f)
            )
            .Sounding(AnimationNames.Show, "star", Landing - 0.04f)
            .Set<SoundSource>(source => source.Pitch = pitch)
            .As(out view.Planimator)
            .With(view);
    }

    protected override void OnBind()
    {
        StarEmpty.Sprite = SpriteOf("Disable");
        StarFill.Sprite = SpriteOf(null);
        Planimator.Sample01(Model.Enabled ? 1 : 0);
        BindBindable(Model.Reward, Resource);
        if (HideReward)
            Resource?.SetActive(false);
        Log.Debug($"Resource={Resource}");
    }

    private Sprite? SpriteOf(string? suffix) =>
        SpriteApi.GetSprite(nameof(ResourceType), Model.ResourceType.ToString(), suffix, validate: false);
}
