/*
 * Builds the layered backdrop of a run and changes it when the run is completed. The rays sit in
 * the Shutter node, which lies on the main picture together with the two shadows. OnBind loads the
 * sprites named in the config, takes the starting pose and follows Model.Completed, which plays
 * the Hide clip. The clip names speak of the shadows: Hide fades them out and the rays in, and
 * Show, played through PlayShow when the result screen leaves, does the reverse.
 */
namespace Velmora.Crafting;

/// <summary>The backdrop of a run. When the run is over its shaded edges give way to slowly turning rays.</summary>
public sealed class BackgroundView : BindableComponent<Mechanics>
{
    private const string Hide = "Hide";
    private const string Show = "Show";

    /// <summary>
    /// Lets the clips animate opacity alone. Writing it sets the colour to white, so a tint on one
    /// of these layers would be lost.
    /// </summary>
    private static readonly Channel Alpha = new(
        target => target.Get<SpriteRenderer>().Color.A,
        (target, alpha) => target.Get<SpriteRenderer>().Color = Color.White.WithAlpha(alpha)
    );

    public SpriteRenderer Main = null!;
    public SpriteRenderer TopShadow = null!;
    public SpriteRenderer BottomShadow = null!;
    public SceneObject Shutter = null!;
    public Planimator Animator = null!;

    /// <summary>The other layers lie on the main picture, 9.6 units high, and are scaled with it.</summary>
    public static SceneObject Template()
    {
        var view = new BackgroundView();
        var rays = Layer("Rays", 1).Scaled(1.5f).Idling(Motions.Spin(seconds: 60));
        rays.Set<SpriteRenderer>(layer => (layer.Sprite, layer.IsBackdrop) = (GetSprite("rays"), false));

        var main = Layer("Background", 0)
            .As(out view.Main)
            .Holding(
                new SceneObject("Shutter") { LocalPosition = new(0, 0.6f, 0) }
                    .Holding(rays)
                    .As(out view.Shutter),
                Layer("Top", 2, y: 4).As(out view.TopShadow),
                Layer("Bottom", 2, y: -4).As(out view.BottomShadow)
            )
            .Animated(Reveal(Hide, 0, 1, seconds: 0.6f), Reveal(Show, 1, 0, Motions.Normal))
            .As(out view.Animator)
            .With(view);
        // GroundShadow takes a depth one unit less than this to lie in front of the picture, so
        // the two must change together.
        main.LocalPosition = 2 * CameraController.Distance * Vector3.Forward;
        return main;
    }

    public static Sprite? GetSprite(string? name) => Resources.Sprite($"Textures/BackGrounds/{name}");

    /// <summary>Takes the rays away again.</summary>
    public void PlayShow() => Animator.Play(Show);

    protected override void OnBind()
    {
        var info = Model.Config.Background;
        Main.Sprite = GetSprite(info?.mainSprite);
        TopShadow.Sprite = GetSprite(info?.topShadow);
        BottomShadow.Sprite = GetSprite(info?.bottomShadow);

        // Posed before the holder is bound, so that it cannot undo a Hide started by the handler.
        Animator.Sample01(Hide, 0);
        BindActive(Model.Completed, Shutter);
        BindToHolder(Model.Completed, OnCompletedChange);
    }

    private static SceneObject Layer(string name, int order, float y = 0) =>
        new SceneObject(name) { LocalPosition = new(0, y, 0) }.With(
            new SpriteRenderer { SortingOrder = order, IsBackdrop = true }
        );

    /// <summary>
    /// For Hide, from 0 to 1, the rays' alpha goes from 0 to 1, the shutter's scale from 0.5 to 1,
    /// and the shadows' alpha from 1 to 0.
    /// </summary>
    private static Clip Reveal(string name, float from, float to, float seconds) =>
        new Clip(name)
            .Animate("Shutter/Rays", Alpha, (0, from), (seconds, to))
            .Scale("Shutter", (0, 0.5f + from / 2), (seconds, 0.5f + to / 2, Ease.OutCubic))
            .Animate("Top", Alpha, (0, to), (seconds, from))
            .Animate("Bottom", Alpha, (0, to), (seconds, from));

    private void OnCompletedChange(bool completed)
    {
        if (!completed)
            return;

        // A lost run has nothing to shine about.
        Shutter.Children[0].Active = Model.ResultStars.Get() > 0;
        // This plays for a lost run too: its shadows fade, while its rays stay inactive.
        Animator.Play(Hide);
    }
}
