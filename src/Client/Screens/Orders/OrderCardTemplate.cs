/*
 * Builds the tree of one order and fills the OrderView that drives it. Three faces share the Item
 * box: PictureCard with the toy, Sealed with the closed envelope, and OpeningEnvelope, which
 * starts hidden and is moved by the Open clip. Each helper takes the view and hands its parts over
 * through As(out ...). Stars and JobBadge ask only for the base OrderAdapter, so they also suit
 * order views of other types.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>An order's three faces, which stand in one place: the sealed envelope, the one that opens, and the card.</summary>
internal static class OrderCardTemplate
{
    private const float Width = 296;
    private const float EnvelopeHeight = 216;
    /// <summary>
    /// Has to match the Item box in Build and the Opening box inside it, or the Open clip finds
    /// nothing to move.
    /// </summary>
    private const string Opening = "Item/Opening";

    public static SceneObject Build()
    {
        var view = new OrderView
        {
            openColor = Palette.Coral,
            openAdColor = Palette.Gold,
            bundleColor = Color.FromRgb(0xF79AC0),
            lockColor = Palette.Locked,
            SpriteBoxDefault = Resources.Sprite("Textures/Orders/Envelope"),
            SpriteBoxBundle1 = Resources.Sprite("Textures/Orders/EnvelopeDots"),
            SpriteBoxBundle2 = Resources.Sprite("Textures/Orders/EnvelopeStripes"),
            SpriteBoxBundle3 = Resources.Sprite("Textures/Orders/EnvelopeStars"),
        };
        // Scraps sits beside Item and does not play when enabled, so the burst waits until it is
        // started through BoxExplode. Idle has no keys and gives the planimator a state that moves
        // nothing.
        return Piece(nameof(OrderView))
            .Sized(Width, EnvelopeHeight)
            .Holding(
                Box("Item", PictureCard(view), Sealed(view), OpeningEnvelope(view))
                    .With(view.ItemButton = new() { GreysOut = false, PressedScale = 0.95f }),
                Particles("Scraps", Scraps())
                    .Set<ParticleEmitter>(scraps => scraps.PlaysOnEnable = false)
                    .As(out view.BoxExplode),
                OutlinedCaption("Tuned", Typography.Smallest)
                    .Saying("ML")
                    .At(Pin.BottomLeft, 36, 28)
                    .As(out view.TextML)
            )
            .Animated(new Clip("Idle"), Open())
            .As(out view.Planimator)
            .With(view);
    }

    /// <summary>
    /// The gap is a seventh of a star. At size 68 that is about 9.7, which makes the row about 223
    /// wide and fits it into the 284 of the card.
    /// </summary>
    private static SceneObject Stars(OrderAdapter view, float size)
    {
        return Row(size / 7, Slot().As(out view.Star1), Slot().As(out view.Star2), Slot().As(out view.Star3))
            .Named("Stars")
            .As(out view.StarsGroup);

        // Each call creates a separate OrderStarView. The lit star is listed after the empty one
        // at the same size, so it covers it when shown.
        SceneObject Slot()
        {
            var star = new OrderStarView();
            return Piece("Star")
                .Sized(size)
                .Holding(EmptyStar("Off", size).As(out star.Off), Star("On", size).As(out star.On))
                .With(star);
        }
    }

    /// <summary>A round badge that says what is to be done with the toy.</summary>
    public static SceneObject JobBadge(OrderAdapter view, float size) =>
        Disc("Job", Palette.Cream, size)
            .Outlined(Palette.Biscuit, 4)
            .Holding(Picture("Icon", size * 0.74f, size * 0.74f).As(out view.MechanicsIcon));

    /// <summary>
    /// The card is higher than the root it stands in: 324 plus the 8 it is raised makes 332 against
    /// an envelope height of 216, so it reaches 116 above the top.
    /// </summary>
    private static SceneObject PictureCard(OrderView view) =>
        Piece("ItemOrder")
            .Sized(284, 324)
            .Against(Pin.Bottom, 0, 8)
            .Papered(radius: 32, thickness: 8)
            .Holding(
                Picture("Background", 252, 224).Cropped(22).Against(Pin.Top, 0, -16).As(out view.BgActive),
                Picture("Toy", 222, 222).At(Pin.Top, 0, -128).As(out view.Icon),
                Stars(view, 68).At(Pin.Bottom, 0, 44),
                JobBadge(view, 88).At(Pin.TopRight, -26, -26)
            )
            .As(out view.ItemOrder);

    /// <summary>
    /// The envelope gets no picture path here, unlike the seals; the pictures for it are the
    /// SpriteBox fields set in Build. The two seals and three icons share one 110 square and would
    /// lie on top of each other, so which of them show is left to the view.
    /// </summary>
    private static SceneObject Sealed(OrderView view) =>
        Box(
                "BoxOrder",
                Picture("Envelope", Width, EnvelopeHeight).As(out view.Box),
                Box(
                        "Seal",
                        SealButton("CommonOrder", "Orders/Seal").As(out view.CommonOrder),
                        SealButton("Special", "Orders/Rosette").As(out view.Special),
                        Icon("Question", Icons.Question, Palette.DarkWood, 50).As(out view.IconQuiestion),
                        Icon("Lock", Icons.Lock, Palette.FadedInk, 52).As(out view.IconLock),
                        Icon("Collection", Icons.Book, Palette.DarkWood, 50).As(out view.CollectionIcon)
                    )
                    .Sized(110)
                    .At(Pin.Center, 0, -14),
                Slab("Video", Palette.Violet, 22)
                    .Sized(100, 76)
                    .Outlined(Palette.Cream, 6)
                    .At(Pin.TopRight, -46, -14)
                    .Tilted(-8)
                    .Holding(Icon("Icon", Icons.Play, Color.White, 44))
                    .As(out view.AdsGroup)
            )
            .As(out view.BoxOrder);

    /// <summary>
    /// With GreysOut off, the seal keeps its colours while its button is disabled.
    /// </summary>
    private static SceneObject SealButton(string name, string picture) =>
        Picture(name, 132, 132, picture).With(new Button { GreysOut = false });

    // The flap is there twice: it folds up in front of the letter, and then stands behind it.
    private static SceneObject OpeningEnvelope(OrderView view)
    {
        var inside = Picture("Inside", Width, EnvelopeHeight, "Orders/EnvelopeInside");
        var pocket = Picture("Pocket", Width, EnvelopeHeight, "Orders/EnvelopePocket");
        var (flap, raisedFlap) = (Flap("Flap"), Flap("RaisedFlap"));
        // Gathers the images of the four paper parts for the view. The letter is left out, so what
        // is done to the paper does not touch it.
        view.OpeningPaper = [.. new[] { inside, pocket, flap, raisedFlap }.Select(part => part.Get<Image>())];
        var letter = Picture("Letter", 250, 190, "Orders/Letter").At(Pin.Center, 0, 2);
        // Listed from back to front. The letter stands between the inside and the pocket, so it
        // seems to be drawn out of the envelope as it rises. The pivot at the bottom keeps the
        // foot in place while Open squashes and stretches the whole, and the clip's Active key
        // ends the hiding at time 0.
        return Box("Opening", raisedFlap, inside, letter, pocket, flap).Pivoted(Pin.Bottom).Hidden();
    }

    /// <summary>
    /// Both flaps come from here with the same picture, size and place, so one can take over from
    /// the other without a jump.
    /// </summary>
    private static SceneObject Flap(string name) =>
        Picture(name, Width, 140, "Orders/EnvelopeFlap").Against(Pin.Top, 0, -3);

    /// <summary>
    /// The front flap shrinks to nothing by 0.16 seconds, and at that moment the raised one starts
    /// to grow behind the letter. Its scale ends at -0.8, where the minus sign turns it upside down
    /// to point upwards. The letter climbs 116 units from 0.26 and begins to tilt at 0.3. The last
    /// keys lie at 0.6, and Lasting holds the clip until 0.7.
    /// </summary>
    private static Clip Open() =>
        new Clip(OrderView.OpenState)
            .Animate(Opening, Channel.Active, (0, 1))
            .Animate(Opening, Channel.ScaleY, (0, 0.92f), (0.16f, 1.08f, Ease.OutQuad), (0.4f, 1, Ease.OutBack))
            .Animate($"{Opening}/Flap", Channel.ScaleY, (0.04f, 1), (0.16f, 0, Ease.InQuad))
            .Animate($"{Opening}/RaisedFlap", Channel.ScaleY, (0.16f, 0), (0.34f, -0.8f, Ease.OutBack))
            .MoveY($"{Opening}/Letter", (0.26f, 0), (0.6f, 116, Ease.OutBack))
            .Turn($"{Opening}/Letter", (0.3f, 0), (0.6f, 4))
            .Lasting(0.7f);

    /// <summary>
    /// A single burst of 18 pieces in a fan from 20 to 160 degrees, centred on straight up, which
    /// gravity then pulls down. The longest-lived piece lasts 0.7 seconds, as long as the Open
    /// clip.
    /// </summary>
    private static ParticleEffect Scraps() =>
        new()
        {
            Picture = ParticlePictures.Confetti,
            Colors = [Color.White, new(0.85f, 0.85f, 0.85f)],
            Burst = 18,
            Direction = (20, 160),
            Speed = (500, 1100),
            Size = (24, 40),
            Gravity = 1500,
            Drag = 2.5f,
            Spin = (-300, 300),
            Lifetime = (0.45f, 0.7f),
        };
}
