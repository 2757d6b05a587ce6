/*
 * Shows the tutorial's state in three tables: active steps, all steps and decorations. Its buttons
 * work in two ways. Those of active steps call the step's own marked methods, which the router
 * resolves from the Tutor object, while those of the full list send the activate command, which
 * OnHttpRequest carries out. Both happen before OnHttpResponse, so the page shows the state after
 * the click.
 */
namespace Velmora.DebugTools;

/// <summary>Where the tutorial stands and what it points at, with buttons that start and skip its steps.</summary>
internal sealed class TutorPage(Tutor tutor) : Page
{
    private const string Activate = "activate";

    public override void OnHttpRequest(HttpQuery query)
    {
        // Undefined is the fallback given to GetEnum, and it is looked up in the step set like any
        // other id.
        if (query.GetCmd() == Activate)
            tutor.StepActivate(tutor.TutorStepInfoSet.GetById(query.GetEnum(Cells.ParamId, TutorStepType.Undefined)));
    }

    public override void OnHttpResponse(HttpQuery query, HtmlWriter html)
    {
        html.properties(
            ("disabled", tutor.disabled),
            ("Tooltip", tutor.Tooltip),
            ("TooltipDecoration", tutor.TooltipDecoration),
            ("completed", Cells.Listed(tutor.completed.Select(step => step.id)))
        );
        html.h3("Active steps")
            .listTable(tutor.active, ["id", "Actions"], step => [step.GetId(), Cells.Buttons(step, tutor)]);
        // Lists the whole step set, active or not, so any step can be started out of turn.
        html.h3("Steps")
            .listTable(tutor.TutorStepInfoSet, ["id", "action"], step => [step.id, Cells.Command(Activate, step.id)]);
        html.h3("Decorations")
            .listTable(
                tutor.Decorations,
                ["ComponentRef", "Bounce", "Deactivate", "InputLock", "Pointer", "PointerDelay", "PointerTask"],
                mark =>
                    [
                        mark.ComponentRef,
                        mark.Bounce,
                        mark.Deactivate,
                        mark.InputLock,
                        mark.Pointer,
                        mark.PointerDelay,
                        mark.PointerTask,
                    ]
            );
    }
}
