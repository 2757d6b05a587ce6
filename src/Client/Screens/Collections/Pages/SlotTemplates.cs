/*
 * Builds the two kinds of slot, the numbered toys and the final line, each with an empty look and
 * a filled group. The filled group has children named Veil, Prize, Tag and Flash in both kinds, so
 * the clip made by Unveiling serves either one. The two looks become DisabledGroup and
 * EnabledGroup of the slot's view, whose ShowEarned picks the active one and decides whether the
 * Show clip runs.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>The slots of a page, empty and filled, and how they are unveiled.</summary>
internal static class SlotTemplates
{
    private const string Filled = "Filled";
    private const string Prize = "Filled/Prize";
    private const string Tag = "Filled/Tag";
    private const string Veil = "Filled/Veil";
    private const string Flash = "Filled/Flash";

    public static SceneObject Toy(int number)
    {
        var view = new CollectionItemView();
        // The tilt cycles with the slot number so that neighbours differ: slot 1 gets 0, slot 2
        // gets 2, slot 3 gets -2, and slot 4 starts again at 0.
        var tag = Row(0, Caption("Story", Typography.Smallest).Snug(maxWidth: 380).As(out view.Title))
            .Named("Tag")
            .Padded(20, 6)
            .With(new Shape { Color = Palette.Cream, Radius = 16 })
            .Raised(Palette.Shadow, 5)
            .At(Pin.Center, 0, -146)
            .Tilted(number % 3 * 2 - 2)
            .As(out view.TitleBg);
        // The veil repeats the empty outline because ShowEarned switches the real one off as soon
        // as the item is earned. Fading the copy lets the slot still look empty when the unveiling
        // begins. Its alpha rests at 0, so a slot already seen shows no veil.
        var filled = Box(
            Filled,
            Outline("Veil").With(new Group { Alpha = 0 }),
            Piece("Prize")
                .Holding(
                    Glow("Halo", Color.White.WithAlpha(0.7f), 320),
                    Picture("Toy", 284, 284).As(out view.IconEnabled)
                ),
            tag,
            Burst()
        );
        return Piece($"Slot{number}")
            .Sized(300)
            .Holding(Outline("Empty").As(out view.DisabledGroup), filled.As(out view.EnabledGroup))
            .Unveiling("star")
            .With(view);
    }

    public static SceneObject Ending(Color color)
    {
        var view = new CollectionFinalItemView();
        var filled = Box(
            Filled,
            Promise("Veil").With(new Group { Alpha = 0 }),
            Slab("Tag", color.Lighter(0.72f), 32)
                .Outlined(color.Lighter(0.2f), 5)
                .Holding(Line("Ending").Colored(Palette.Ink).TextSize(46).As(out view.Title)),
            Picture("Prize", 170, 200, "Album/Rosette").At(Pin.Left, 100, 6).Tilted(8),
            Burst().At(Pin.Left, 100, 20)
        );
        return Piece("FinalSlot")
            .Sized(860, 160)
            .Holding(Promise("Empty").As(out view.DisabledGroup), filled.As(out view.EnabledGroup))
            .Unveiling("reward")
            .With(view);
    }

    // The dashed line that waits for a sticker.
    private static SceneObject Outline(string name) =>
        Disc(name, Palette.Cream.WithAlpha(0.82f), 190)
            .Holding(
                Stitches(inset: 10, radius: Shape.Round).Outlined(Palette.FadedInk.WithAlpha(0.7f), 6),
                Icon("Mark", Icons.Question, Palette.FadedInk, 92)
            );

    private static SceneObject Promise(string name) =>
        Box(
            name,
            Stitches(inset: 0, radius: 32),
            EmptyStar("Star", 108).At(Pin.Left, 100),
            Line("Promise").Colored(Palette.FadedInk).TextSize(Typography.Small)
        );

    private static SceneObject Line(string name) => Text(name).Filling(new(200, 10, 36, 10));

    /// <summary>
    /// The Show clip raises this group from 0 to 1 and back to 0 by 0.75 seconds, so the burst is
    /// visible only during an unveiling.
    /// </summary>
    private static SceneObject Burst() => Picture("Flash", 360, 360, "Album/Sparkles").With(new Group { Alpha = 0 });

    /// <summary>
    /// Call this after Holding has added the filled group, since Prize is looked up at once. Its
    /// present angle becomes the end of the turn, so the rosette lands on its tilt of 8 and an
    /// untilted toy on 0. The Default clip has no tracks and is what ShowEarned samples when there
    /// is nothing to unveil.
    /// </summary>
    private static SceneObject Unveiling(this SceneObject slot, string sound) =>
        slot.Animated(
                new Clip(CollectionItemView.DefaultState),
                new Clip(AnimationNames.Show)
                    .Fade(Veil, (0, 1), (0.2f, 0))
                    .Scale(Prize, (0, 0), (0.25f, 1.25f, Ease.OutCubic), (0.55f, 1, Ease.OutBack))
                    .Turn(Prize, (0, -20), (0.55f, slot.Find(Prize)!.LocalRotation.EulerAngles.Z, Ease.OutBack))
                    .Fade(Tag, (0.25f, 0), (0.5f, 1))
                    .Fade(Flash, (0, 0), (0.1f, 1), (0.45f, 1), (0.75f, 0))
                    .Scale(Flash, (0, 0.4f), (0.75f, 1.3f, Ease.OutCubic))
            )
            .Sounding(AnimationNames.Show, sound, 0.05f);
}
