namespace Velmora.Crafting;

/// <summary>A star on the time bar, which drops off when the time runs past it.</summary>
public sealed class MechanicsTimeThresholdView : BindableComponent<MechanicsTimerThreshold>
{
    public Slider? ThresholdPosition;
    public Planimator Animation = null!;

    /// <summary>Covers the run of its bar, which it measures from the right: that is where the time starts.</summary>
    public static SceneObject Template()
    {
        var view = new MechanicsTimeThresholdView();
        var mark = Ui.Piece("Mark")
            .Holding(Ui.Star("Star", 84).Tilted(180))
            .Animated(
                new Clip(AnimationNames.Hide)
                    .Scale("Star", (0, 1), (0.15f, 1.4f, Ease.OutQuad), (0.7f, 0.6f))
                    .MoveY("Star", (0, 0), (0.15f, -14, Ease.OutQuad), (0.7f, 190, Ease.InQuad))
                    .Turn("Star", (0, 180), (0.7f, 300, Ease.InQuad))
                    .Fade("Star", (0.4f, 1), (0.7f, 0))
            )
            .As(out view.Animation);
        view.ThresholdPosition = new Slider { Interactable = false, Handle = mark.Get<Rectangle>() };
        return Ui.Box("Threshold", mark).Filling(new(38, 0)).Tilted(180).With(view.ThresholdPosition).With(view);
    }

    protected override void OnBind()
    {
        ThresholdPosition?.Value = Model.ThresholdSecondsInPercent;
        BindToHolder(
            Model.Manager.LastExpiredThreshold,
            expired =>
            {
                if (expired == Model)
                    Animation.Play(AnimationNames.Hide);
            }
        );
    }

    protected override void OnUnbind() => Animation.Sample01(AnimationNames.Hide, 0);
}
