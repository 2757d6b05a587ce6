/*
 * Draws the round buttons that lie over a mechanic and turns clicks on them, and the back key,
 * into calls on the bound run. Template builds the scene objects and fills the view's fields, so
 * it has to come before any bind. OnBind then ties the buttons to the run's state, and an event
 * from the run can disable them.
 */
using static Velmora.Client.Ui;

namespace Velmora.Crafting;

/// <summary>The exit and help buttons of every run.</summary>
public sealed class CommonMechanicsUiView : BindableComponent<Mechanics>
{
    public SceneObject LeftSideGroup = null!;

    [DefaultButton]
    public Button ExitButton = null!;
    public Button InfoButton = null!;

    /// <summary>Tells a developer that the order's settings came from the tuning service.</summary>
    public Label TextML = null!;

    public static SceneObject Template()
    {
        // With TopRow at 112, Exit sits at -116 and Help at -264, which is 148 units lower.
        var view = new CommonMechanicsUiView();
        return Screen(
                "CommonUi",
                Box(
                        "LeftSide",
                        RoundButton("Exit", Icons.Cross, Palette.Berry)
                            .At(Pin.TopLeft, 100, -StageLayout.TopRow - 4)
                            .PoppingIn()
                            .As(out view.ExitButton),
                        RoundButton("Help", Icons.Question, Palette.Teal)
                            .At(Pin.TopLeft, 100, -StageLayout.TopRow - 152)
                            .PoppingIn(delay: 0.08f)
                            .As(out view.InfoButton)
                    )
                    .As(out view.LeftSideGroup),
                OutlinedCaption("TextML").Saying("ML").At(Pin.TopRight, -80, -220).As(out view.TextML)
            )
            .With(view);
    }

    // The buttons go dead when the final camera move begins, and the back key with them.
    public override bool HandleBack()
    {
        if (Model.Completed.Get() || Model.ExitDisabled.Get() || !ExitButton.Interactable)
            return false;

        Model.OnExit();
        return true;
    }

    protected override void OnBind()
    {
        // A payload that is null or no order fails the pattern, so the label is simply hidden.
        TextML.SetActive(
            EngineHelper.Debug
                && Model.Config is { ClientType: MechanicsClientType.Order, Payload: Order { IsML: true } }
        );
        BindEvents(Model.Events, OnMechanicsEvent);
        // The final focus of an earlier run leaves both buttons disabled, and the view is reused,
        // so each bind has to switch them on again.
        ExitButton.Interactable = InfoButton.Interactable = true;
        BindActiveInvert(Model.ExitDisabled, ExitButton);
        BindActiveInvert(Model.HelpDisabled, InfoButton);
        BindClick(ExitButton, Model.OnExit);
        BindClick(InfoButton, Model.OnInfoShow);
        BindActiveInvert(Model.Completed, LeftSideGroup);
    }

    private void OnMechanicsEvent(MechanicsEvent type, object payload)
    {
        if (type == MechanicsEvent.BeforeFinalFocus)
            ExitButton.Interactable = InfoButton.Interactable = false;
    }
}
