/*
 * Builds the node tree of the result screen and fills in the fields of a MechanicsCompletedView on
 * the way. Build creates the view first and passes it to the helpers, which each make one block
 * and store in the view the parts it will drive. The clips reach nodes by their path from the
 * screen's root, so a renamed or moved node needs the same change in the clip strings. The clips
 * themselves carry the view's constants as names, because the view plays them by those.
 */
using static Velmora.Client.Ui;

namespace Velmora.Crafting;

/// <summary>The result screen: stars above the model, score and buttons below it, and the model left free to turn.</summary>
public static class CompletedTemplate
{
    private const float BarWidth = 780;

    public static SceneObject Build()
    {
        // With these values the bar starts to fill without a pause once the ShowStars clip is over
        // and takes 0.6 seconds. The stars then start 0.32, 0.64 and 0.96 seconds after it is
        // full.
        var view = new MechanicsCompletedView
        {
            WaitBeforeProgress = 0,
            ScrollbarAnimationTime = 0.6f,
            WaitBeforeStar = 0.32f,
        };
        return Screen(
                nameof(MechanicsCompletedView),
                Box(
                        "Confetti",
                        Sparks.Popper("Left", 20).At(Pin.Left, -20, -260),
                        Sparks.Popper("Right", -20).At(Pin.Right, 20, -260)
                    )
                    .As(out view.Confetti),
                Box("Top", Stars(view), Headline("Lost", 92).At(Pin.Top, 0, -500).As(out view.LosingTextHolder)),
                Column(26, Score(view), Offers(view), Buttons(view)).Named("Bottom").Against(Pin.Bottom, 0, 70),
                Box(ShieldPath).Solid().Hidden()
            )
            .Animated(
                Enter(MechanicsCompletedView.ShowStars, Ease.OutBack),
                Enter(MechanicsCompletedView.ShowLose, Ease.OutBounce),
                Doubling(),
                Leave(MechanicsCompletedView.HideByRestart),
                Leave(MechanicsCompletedView.HideByContinue)
            )
            .Sounding(MechanicsCompletedView.ShowDoubleRewards, "reward")
            .As(out view.Planimator)
            .With(view);
    }

    private static SceneObject Stars(MechanicsCompletedView view)
    {
        // The order counts: StarRewardsAdapter pairs these views with the model's stars by index,
        // so left, middle, right is also the order of the reveal. The pitches stand close to a
        // major triad, 1.26 being about a major third and 1.5 a fifth above the first.
        SceneObject[] stars =
        [
            StarRewardView.Template("First", 270, pitch: 1).At(Pin.Top, -290, -330).Tilted(14),
            StarRewardView.Template("Second", 340, pitch: 1.26f).At(Pin.Top, 0, -250),
            StarRewardView.Template("Third", 270, pitch: 1.5f).At(Pin.Top, 290, -330).Tilted(-14),
        ];
        return Box("Stars", stars)
            .With(view.Stars = new() { Stars = [.. stars.Select(star => star.Get<StarRewardView>())] });
    }

    private static SceneObject Score(MechanicsCompletedView view)
    {
        // The steps task and the paint task both go into the heading, and the view's ShowTask
        // leaves one of them active for each run.
        var task = Row(
                18,
                Caption("Criterion", 52).Colored(Palette.FadedInk).As(out view.CriterionType),
                Caption("Total", 66).As(out view.TotalSteps),
                Caption("Unscored", 56).As(out view.Unscored)
            )
            .Named("StepsTask")
            .As(out view.StepsTaskHolder);
        var heading = Row(
                24,
                task,
                PaintTaskTemplate.Result().As(out view.PaintTaskView),
                Spring(),
                Gain("StarsReward", out view.StarsReward),
                Gain("Reward", out view.Reward).Holding(DoubledBadge())
            )
            .Named("Heading")
            .Wide();
        // The side padding of 56 is added twice to the bar's width, so the card is 892 wide and
        // the bar keeps its full 780 inside it.
        return Column(14, heading, Bar(view), Thresholds(view))
            .Named("Score")
            .Width(BarWidth + 2 * 56)
            .Padded(56, 30)
            .Papered(radius: 52, thickness: 12);
    }

    private static SceneObject Gain(string name, out ResourceHolderView gain)
    {
        // The view has to exist before the row is built, since the nested As calls write into its
        // fields.
        gain = new();
        return Row(
                0,
                Picture("Icon", 88, 88).As(out gain.Icon),
                Gap(8),
                Caption("Plus", 60).Saying("+"),
                Caption("Amount", 60).As(out gain.Amount)
            )
            .Named(name)
            .With(gain);
    }

    /// <summary>
    /// Scale 0 keeps the badge out of sight until the Doubling clip grows it. It is held by the
    /// Reward row, so it moves along when that row bounces.
    /// </summary>
    private static SceneObject DoubledBadge() =>
        Disc("Doubled", Palette.Coral, 104)
            .Outlined(Palette.Cream, 8)
            .At(Pin.TopRight, 30, 36)
            .Scaled(0)
            .Holding(Caption("Twice", 52).Colored(Color.White));

    private static SceneObject Bar(MechanicsCompletedView view)
    {
        var bar = ProgressBar("Bar", Palette.Gold, BarWidth, height: 64).Raised(Color.Clear, 0).As(out view.Scrollbar);
        // The bar makes its own fill, and the spark is hung on that fill, pinned to its right end,
        // rather than on the bar as a whole.
        var fill = view.Scrollbar.Fill!.Object;
        fill.As(out view.ProgressFill)
            .Holding(Glow("Spark", Color.White, 130).At(Pin.Right, -20).As(out view.ScrollbarFx));
        // The sound loops because the length of the fill is set elsewhere, in
        // ScrollbarAnimationTime. It goes on until the view stops it, in RevealStars or at
        // unbinding.
        return bar.With(
            view.ProgressAudioSource = new()
            {
                Clip = ResourcesHelper.LoadClip("progressFill"),
                Loop = true,
                Volume = 0.6f,
            }
        );
    }

    /// <summary>
    /// The marks keep their places at the left, middle and right of the bar whatever the limits
    /// are; the view changes only their text.
    /// </summary>
    private static SceneObject Thresholds(MechanicsCompletedView view) =>
        Box(
                "Thresholds",
                Mark(stars: 1, out view.Threshold0).Against(Pin.Left, 10),
                Mark(stars: 2, out view.Threshold1).At(Pin.Center),
                Mark(stars: 3, out view.Threshold2).Against(Pin.Right, -10)
            )
            .Sized(BarWidth, 48)
            .As(out view.ThresholdsHolder);

    private static SceneObject Mark(int stars, out Label limit) =>
        Row(-4, Enumerable.Range(0, stars).Select(_ => Star("Star", 40)))
            .Holding(Gap(20), Caption("Limit", Typography.Small).Colored(Palette.FadedInk).As(out limit));

    private static SceneObject Offers(MechanicsCompletedView view) =>
        Row(
                24,
                Pill("Replay", Palette.Violet, Icons.Video).Compact(minWidth: 420).As(out view.ReplayButton),
                Pill("ReturnEnergy", Palette.Teal, Icons.Video).Compact(minWidth: 420).As(out view.ReturnEnergy),
                Pill("DoubleReward", Palette.Coral, Icons.Video).Compact(minWidth: 420).As(out view.DoubleRewardButton)
            )
            .Named("Offers");

    /// <summary>
    /// The box is as wide as the score card, 780 + 2 * 56 = 892, so the photo button pinned to its
    /// right keeps in line with the card's edge.
    /// </summary>
    private static SceneObject Buttons(MechanicsCompletedView view) =>
        Box(
                "Buttons",
                Pill("Continue", Palette.Go).Width(540).As(out view.ContinueButton),
                RoundButton("Photo", Icons.Camera, Palette.Teal, 136).At(Pin.Right, -68, -2).As(out view.PhotoButton)
            )
            .Sized(BarWidth + 2 * 56, 156);

    /// <summary>
    /// The top block drops from 560 above its place while the bottom one rises from 700 below. The
    /// buttons grow only from 0.2 to 0.5 seconds, when the bottom block has nearly arrived. Winning
    /// and losing differ just in the easing with which the top lands.
    /// </summary>
    private static Clip Enter(string name, Ease landing) =>
        new Clip(name)
            .MoveY("Top", (0, 560), (0.5f, 0, landing))
            .MoveY("Bottom", (0, -700), (0.4f, 0, Ease.OutCubic))
            .Scale("Bottom/Buttons", (0.2f, 0), (0.5f, 1, Ease.OutBack));

    private static Clip Doubling()
    {
        // The path repeats the nesting made by Build, Score and Gain: Bottom, Score, Heading,
        // Reward. The badge turns from 60 to -12 as it grows, and so comes to rest slightly
        // tilted.
        const string Reward = "Bottom/Score/Heading/Reward";
        return Motions
            .Bounce(MechanicsCompletedView.ShowDoubleRewards, Reward)
            .Scale($"{Reward}/Doubled", (0, 0), (Motions.Slow, 1, Ease.OutBack))
            .Turn($"{Reward}/Doubled", (0, 60), (Motions.Slow, -12, Ease.OutBack));
    }

    /// <summary>
    /// The solid box at ShieldPath, built hidden and as the last child, is made active at time 0,
    /// so it lies over the buttons for the whole exit. The blocks then slide out the way they came,
    /// a little further than they started.
    /// </summary>
    private static Clip Leave(string name) =>
        new Clip(name)
            .Animate(ShieldPath, Channel.Active, (0, 1))
            .MoveY("Top", (0, 0), (Motions.Normal, 620, Ease.InBack))
            .MoveY("Bottom", (0, 0), (Motions.Normal, -760, Ease.InBack));
}
