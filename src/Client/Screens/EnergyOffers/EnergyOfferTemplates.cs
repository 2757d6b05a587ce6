/*
 * Builds three popups on one pattern: a titled card with a picture and a message, and a set of
 * choices. Each method makes its view, fills the view's buttons and reward through As while the
 * tree is built, and attaches the view at the end. Offer and Double show the reward in a Prize,
 * while Warning shows a tilted bolt.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>The three popups of the free-energy offer.</summary>
internal static class EnergyOfferTemplates
{
    public static SceneObject Offer()
    {
        var view = new EnergyRecoveryView();
        return Popup(
                nameof(EnergyRecoveryView),
                Sheet(Palette.Teal, Prize().As(out view.Reward)).Holding(CloseButton().As(out view.CloseButton)),
                Choices(Pill("Watch", Palette.Violet, Icons.Video).As(out view.AdButton))
            )
            .With(view);
    }

    public static SceneObject Double()
    {
        // The plain Take button fills CloseButton, so accepting the single reward and closing the
        // popup are one action.
        var view = new EnergyRecoveryDoubleView();
        return Popup(
                nameof(EnergyRecoveryDoubleView),
                Sheet(Palette.Go, Prize().As(out view.Reward)),
                Choices(
                    Pill("Watch", Palette.Violet, Icons.Video).As(out view.AdButton),
                    PlainButton("Take").As(out view.CloseButton)
                )
            )
            .With(view);
    }

    public static SceneObject Warning()
    {
        // This view has just two buttons, so the player either goes back to the offer or leaves
        // it.
        var view = new EnergyRecoveryWarningView();
        return Popup(
                nameof(EnergyRecoveryWarningView),
                Sheet(
                    Palette.Coral,
                    Disc("Spent", Palette.Groove, 300)
                        .Holding(Picture("Bolt", 220, 220, "Dynamic/ResourceType/EnergyDisable").Tilted(-14))
                ),
                Choices(
                    Pill("Continue", Palette.Go).As(out view.ContinueButton),
                    PlainButton("Exit").As(out view.ExitButton)
                )
            )
            .With(view);
    }

    private static SceneObject Sheet(Color ribbon, SceneObject picture) => TitledCard(ribbon, picture, Text("Message"));

    /// <summary>
    /// The bolts pop in one after the other, with 0.25 and 0.32 as their delays, while the amount
    /// keeps pulsing.
    /// </summary>
    private static SceneObject Prize() =>
        Disc("Prize", Color.White, 420)
            .Shaded(Palette.Energy.Lighter(0.4f), Gradient.Outwards)
            .Holding(
                Bolt("Left", 76).At(Pin.TopLeft, 30, -70).Tilted(14).PoppingIn(0.25f),
                Bolt("Right", 96).At(Pin.BottomRight, -30, 70).Tilted(-12).PoppingIn(0.32f),
                ResourceAmount("Reward", 156).Idling(Motions.Pulse())
            );
}
