/*
 * Walks a two-replica dialog through its skips to its end, checking after each step who stands on
 * the stage, which text is current and whether the HUD is hidden. The records are rewritten before
 * the dialog starts, so the cast is known.
 */
namespace Velmora.Game.Tests;

public class DialogsTests
{
    [Fact]
    public void A_dialog_moves_its_actors_with_each_replica_and_hides_the_hud_until_it_ends()
    {
        var player = new TestGame().Start().Player;
        var dialogs = player.Dialogs;
        var info = dialogs.DialogInfoSet.GetById("farm_model1");
        info.Actor = ["bram", "pip"];
        info.Side = [DialogActorSide.left, DialogActorSide.right];
        info.SecondActor = ["odile", DialogInfo.Nobody];
        var ended = 0;
        dialogs.OnDialogEnd += () => ended++;

        Assert.False(dialogs.StartDialogSafe("no such dialog"));
        Assert.True(dialogs.StartDialogSafe(info.id));
        // The first skip only completes the text of the current replica; the second one moves on.
        dialogs.OnSkip();
        Assert.Equal(("bram speaks", "odile listens"), Stage());
        Assert.True(dialogs.Printed.Get() && player.Views.HudHidden.Get());

        dialogs.OnSkip();
        Assert.Equal(("bram has left", "pip speaks"), Stage());
        Assert.Equal(player.LocalApi.GetMessage("DialogInfo.farm_model1.2"), dialogs.CurrentText);

        dialogs.NextReplica();
        Assert.Equal(1, ended);
        Assert.False(player.Views.HudHidden.Get() || dialogs.IsViewShown(OrvikViewType.Dialogs_DialogView));

        (string, string) Stage() => (Describe(dialogs.LeftDialogActor), Describe(dialogs.RightDialogActor));
    }

    /// <summary>
    /// An actor who has left keeps its character, so it can still be named; its role then no longer
    /// counts.
    /// </summary>
    private static string Describe(DialogActor actor)
    {
        var role = actor.IsMainActor.Get() ? "speaks" : "listens";
        return $"{actor.Character.Get()!.id} {(actor.Active.Get() ? role : "has left")}";
    }
}
