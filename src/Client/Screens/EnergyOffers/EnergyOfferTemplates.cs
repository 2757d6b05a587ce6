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
                Gap(44),
                Pill("Watch", Palette.Violet, Icons.Video).As(out view.AdButton)
            )
            .With(view);
    }

    public static SceneObject Double()
    {
        var view = new EnergyRecoveryDoubleView();
        return Popup(
                nameof(EnergyRecoveryDoubleView),
                Sheet(Palette.Go, Prize().As(out view.Reward)),
                Gap(44),
                Pill("Watch", Palette.Violet, Icons.Video).As(out view.AdButton),
                Gap(28),
                PlainButton("Take").As(out view.CloseButton)
            )
            .With(view);
    }

    public static SceneObject Warning()
    {
        var view = new EnergyRecoveryWarningView();
        return Popup(
                nameof(EnergyRecoveryWarningView),
                Sheet(
                    Palette.Coral,
                    Disc("Spent", Palette.Groove, 300)
                        .Holding(Picture("Bolt", 220, 220, "Dynamic/ResourceType/EnergyDisable").Tilted(-14))
                ),
                Gap(44),
                Pill("Continue", Palette.Go).As(out view.ContinueButton),
                Gap(28),
                PlainButton("Exit").As(out view.ExitButton)
            )
            .With(view);
    }

    private static SceneObject Sheet(Color ribbon, SceneObject picture) =>
        Card(Ribbon("Title", ribbon).At(Pin.Top), Gap(10), picture, Text("Message"));

    private static SceneObject Prize() =>
        Disc("Prize", Color.White, 420)
            .Shaded(Palette.Energy.Lighter(0.4f), Gradient.Outwards)
            .Holding(
                Bolt("Left", 76).At(Pin.TopLeft, 30, -70).Tilted(14).PoppingIn(0.25f),
                Bolt("Right", 96).At(Pin.BottomRight, -30, 70).Tilted(-12).PoppingIn(0.32f),
                ResourceAmount("Reward", 156).Idling(Motions.Pulse())
            );
}
