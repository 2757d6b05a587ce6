/*
 * Builds the town screen: a square with people, animals and three clickable buildings, and over it
 * a sound button, a curtain and a shield. Two views are filled on the way. CityView sits on the
 * square and receives the buildings and their signs; MainView sits on the screen and plays the
 * Show and Hide clips. Signed hangs an animated sign on a building, and the cloud, spray and smoke
 * methods make short clips that repeat without a visible seam.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>The look of the <see cref="MainView"/>. Places are those of the drawing Town/Square; later things stand in front.</summary>
internal static class TownTemplate
{
    public static SceneObject Build()
    {
        // The city has to exist before the square, because each building adds its sign to it while
        // the square is being built.
        var (view, city) = (new MainView(), new CityView());
        var square = Picture("Square", 1080, 1920, "Town/Square")
            .Solid()
            .Holding(
                Cloud(220, 130, seconds: 26).Drawn(390, 240),
                Cloud(170, 100, seconds: 19).Drawn(130, 330),
                Picture("Sails", 200, 200, "Town/Sails").Idling(Motions.Spin(14)).Drawn(116, 520),
                Townsfolk.Juniper().Drawn(930, 340),
                Smoke().Drawn(702, 304),
                Workshop(city).Drawn(540, 624).As(out city.Orders),
                AlbumHouse(city).Drawn(212, 1182).As(out city.Collections),
                Shop(city).Drawn(868, 1222).As(out city.Shop),
                Spray().Drawn(540, 1354),
                PetTemplate.Cat(124).Drawn(540, 1110),
                Townsfolk.Odile().Drawn(424, 1700),
                Townsfolk.Pip().Drawn(610, 1696),
                PetTemplate.Dog(140).Drawn(756, 1640)
            )
            .With(city)
            .As(out view.CityView);
        // Curtain and shield come last, in front of the square and the sound button, and both
        // start hidden. MainView switches the curtain itself, while the Leave clip turns the
        // shield on.
        return Screen(
                nameof(MainView),
                square,
                HudTemplate.SoundSwitch().As(out view.SoundButton),
                OrdersTemplate.Wall().Hidden().As(out view.Curtain),
                Box(ShieldPath).Solid().Hidden()
            )
            .Animated(new Clip(AnimationNames.Show), Leave())
            .With(new Entrance())
            .As(out view.Planimator)
            .With(view);
    }

    // The town stays whole while the next screen fades in over it.
    private static Clip Leave() =>
        new Clip(AnimationNames.Hide).Animate(ShieldPath, Channel.Active, (0, 1)).Lasting(Motions.Normal);

    /// <summary>
    /// The three signs arrive in turn, with delays of 0.1, 0.18 and 0.26 s.
    /// </summary>
    private static SceneObject Workshop(CityView city) =>
        Building("Workshop", 660, 640).Signed(city, Icons.Envelope, Palette.Coral, delay: 0.1f);

    /// <summary>
    /// The figure is added before the balcony, so that the railing stands in front of it; the
    /// shop's counter works the same way.
    /// </summary>
    private static SceneObject AlbumHouse(CityView city) =>
        Building("AlbumHouse", 440, 600)
            .Holding(
                Townsfolk.Bust("fiorello", 128, sway: 5, seconds: 1.4f).Drawn(220, 302),
                Picture("Balcony", 170, 70, "Town/Balcony").Drawn(220, 306)
            )
            .Signed(city, Icons.Book, Palette.Violet, delay: 0.18f);

    private static SceneObject Shop(CityView city) =>
        Building("Shop", 440, 520)
            .Holding(
                Townsfolk.Bust("bram", 134, sway: 2.5f, seconds: 4).Drawn(163, 430),
                Picture("Counter", 230, 130, "Town/Counter").Drawn(163, 456)
            )
            .Signed(city, Icons.Bag, Palette.Teal, delay: 0.26f);

    /// <summary>
    /// The name does double duty: it picks the picture under Town, and Signed adds Sign to it for
    /// the caption. The Button attached here is the one that Signed fetches.
    /// </summary>
    private static SceneObject Building(string name, float width, float height) =>
        Picture(name, width, height, $"Town/{name}").With(new Button { PressedScale = 0.96f, HitMargin = -24 });

    private static SceneObject Signed(this SceneObject building, CityView city, Drawing icon, Color color, float delay)
    {
        // Two animators share the work. Animator scales the outer piece as the sign comes and
        // goes, and HighlightAnimator scales the board inside it between 1 and 1.1. On a single
        // object the two would overwrite each other's scale.
        var sign = new CityNavigationButton
        {
            Button = building.Get<Button>(),
            Animator = new()
            {
                Clips =
                [
                    new Clip(AnimationNames.Show).Scale("", (delay, 0), (delay + Motions.Slow, 1, Ease.OutBack)),
                    Motions.Shrink(AnimationNames.Hide),
                ],
            },
            HighlightAnimator = new()
            {
                Clips =
                [
                    new Clip(CityNavigationButton.SelectedTrigger).Scale(
                        "",
                        (0, 1),
                        (Motions.Normal, 1.1f, Ease.OutBack)
                    ),
                    new Clip(CityNavigationButton.DeselectedTrigger).Scale("", (0, 1.1f), (Motions.Quick, 1)),
                ],
            },
        };
        // CityView shows and hides signs through this list alone.
        city.Signs.Add(sign);

        var badge = Disc("Badge", color, 68).Holding(Icon("Icon", icon, Color.White, 44));
        var board = Row(14, badge, Caption($"{building.Name}Sign", 46))
            .Named("Board")
            .Padded(new Edges(10, 10, 30, 10))
            .Papered(radius: Shape.Round, thickness: 8)
            .Outlined(color, 5)
            .Raised(color.Darker(), 8)
            .With(sign.HighlightAnimator);
        return building.Holding(Piece("Sign").At(Pin.Bottom, 0, -34).Holding(board).With(sign.Animator).With(sign));
    }

    /// <summary>
    /// The drift starts and ends at -50 and turns at 50 halfway, so the loop has no jump: a cloud
    /// of 26 seconds turns after 13.
    /// </summary>
    private static SceneObject Cloud(float width, float height, float seconds) =>
        Picture("Cloud", width, height, "Town/Cloud")
            .Idling(new Clip("Drift").MoveX("", (0, -50), (seconds / 2, 50), (seconds, -50)));

    /// <summary>
    /// With the pivot at the bottom, the squeeze to 0.92 lowers the top of the spray while its foot
    /// stays in place.
    /// </summary>
    private static SceneObject Spray() =>
        Picture("Spray", 160, 170, "Town/Spray")
            .Pivoted(Pin.Bottom)
            .Idling(new Clip("Splash").Animate("", Channel.ScaleY, (0, 1), (0.45f, 0.92f), (0.9f, 1)));

    private static SceneObject Smoke()
    {
        // The number of puffs is also the number of steps a puff climbs before it vanishes, so
        // more puffs make a taller column.
        const int Puffs = 3;
        const float Gap = 1.3f;
        var (chimney, clip) = (Piece("Smoke"), new Clip("Rise"));

        // In one round each puff takes the place of the one above it, so the loop cannot be seen.
        for (var i = 0; i < Puffs; i++)
        {
            var name = $"Puff{i}";
            chimney.Holding(Disc(name, Color.White.WithAlpha(0.85f), 40));
            // Puff i moves from step i to step i + 1. Over steps 0 to 3 the rise is 0, 48, 96,
            // 144, the sideways drift 0, 4, 16, 36 and the size 0.5, 0.95, 1.4, 1.85. Opacity is 0
            // at steps 0 and 3 and 1 between, so the lowest puff fades in and the highest fades
            // out.
            clip.MoveY(name, Step(i, step => 48 * step))
                .MoveX(name, Step(i, step => 4 * step * step))
                .Scale(name, Step(i, step => 0.5f + 0.45f * step))
                .Fade(name, Step(i, step => step is 0 or Puffs ? 0 : 1));
        }
        return chimney.Idling(clip);

        // All tracks run from 0 to Gap, so they loop together. Movement is linear, because easing
        // would slow every puff at the join and give the loop away.
        static CurveKey[] Step(int from, Func<int, float> value) =>
            [(0, value(from)), (Gap, value(from + 1), Ease.Linear)];
    }
}
