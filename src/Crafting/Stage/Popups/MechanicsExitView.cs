/*
 * Lays out a card with a button to stay and one to leave, and passes the player's choice to the
 * model.
 */
using static Velmora.Client.Ui;

namespace Velmora.Crafting;

/// <summary>Asks whether the player really wants to leave the run.</summary>
public sealed class MechanicsExitView : RunPopup
{
    public Button ExitButton = null!;

    [DefaultButton]
    public Button CancelButton = null!;

    public static SceneObject Template()
    {
        // Created before the layout because the out arguments fill its button fields while the
        // card is built; only then is it attached.
        var view = new MechanicsExitView();
        return Popup(
                nameof(MechanicsExitView),
                Card(
                    Disc("Badge", Palette.Coral.Lighter(0.15f), 210)
                        .Shaded(Palette.Coral)
                        .Outlined(Palette.Cream, 14)
                        .At(Pin.Top, 0, 10)
                        .Holding(Icon("Icon", Icons.House, Color.White, 116).At(Pin.Center, 0, 4)),
                    Gap(20),
                    Title("Title"),
                    Text("Text"),
                    Gap(0),
                    Pill("Stay", Palette.Go).As(out view.CancelButton),
                    PlainButton("Leave").As(out view.ExitButton)
                )
            )
            .With(view);
    }

    protected override void OnBind()
    {
        // Staying goes through BindClose, as it dismisses the popup, while leaving is a plain
        // click that the model answers.
        BindClose(CancelButton, Model.OnExitCancel);
        BindClick(ExitButton, Model.OnExitConfirm);
    }
}
