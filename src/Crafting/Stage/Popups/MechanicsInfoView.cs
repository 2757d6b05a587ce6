/*
 * Builds the help popup and fills it in for the run's mechanic. Template stores the nodes in the
 * view's fields, and OnBind relies on them when it writes the description and leaves only the
 * matching film active.
 */
using static Velmora.Client.Ui;

namespace Velmora.Crafting;

/// <summary>Tells, and shows in a little film, how the run's mechanic is played.</summary>
public sealed class MechanicsInfoView : RunPopup
{
    public Label DescriptionLabel = null!;

    [DefaultButton]
    public Button CloseButton = null!;

    /// <summary>One child for each mechanic, named after it.</summary>
    public SceneObject Films = null!;

    public static SceneObject Template()
    {
        var view = new MechanicsInfoView();
        return Popup(
                nameof(MechanicsInfoView),
                Card(
                    Ribbon("Title", Palette.Teal).At(Pin.Top),
                    Gap(0),
                    HelpFilms.Build().As(out view.Films),
                    Text("Description").As(out view.DescriptionLabel),
                    Pill("Close", Palette.Go).As(out view.CloseButton)
                )
            )
            .With(view);
    }

    protected override void OnBind()
    {
        OrvikSoundsApi.Instance.OnPopupOpen();
        var mechanic = Model.Config.Mechanics;
        DescriptionLabel.Text = mechanic.GetLocalDesc() ?? "";
        // A film is matched by its node name, which must equal the text of the mechanic's value.
        // Without a match every film is inactive and only the description is left.
        foreach (var film in Films.Children)
            film.Active = film.Name == mechanic.ToString();
        BindClose(CloseButton, Model.OnInfoHide);
    }
}
