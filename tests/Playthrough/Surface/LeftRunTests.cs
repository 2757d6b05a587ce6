using System.Runtime.CompilerServices;
using static Velmora.Game.OrderMechanicsType;

namespace Velmora.Playthrough;

/// <summary>The stages are pooled, so whatever they still hold of a run stays in memory until that stage is used again.</summary>
public sealed class LeftRunTests : SurfaceTest
{
    [Fact]
    public void A_finished_clean_run_lets_go_of_its_model_and_its_mud()
    {
        var run = Watch(Clean);
        Run.ForceContinueState();
        Continue();

        AssertGone(run);
    }

    [Fact]
    public void A_paint_run_left_half_way_lets_go_of_its_model_and_its_paint()
    {
        var run = Watch(Paint_Free);
        Game.Tap(Game.View<MechanicsView>().CommonMechanicsUiView.ExitButton);
        Game.Tap(Game.WaitFor<MechanicsExitView>().ExitButton);
        Game.RunUntil(() => Game.All<MechanicsView>().Count == 0 && !Game.InputLocked);

        AssertGone(run);
    }

    private static void AssertGone((string What, WeakReference Reference)[] run)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Empty(run.Where(held => held.Reference.IsAlive).Select(held => held.What));
    }

    // Not inlined, so that no hidden local keeps the run alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private (string, WeakReference)[] Watch(OrderMechanicsType mechanic)
    {
        Game.StartRun(mechanic, "duck");
        SurfacePlayer player = mechanic == Clean ? new CleanPlayer(Game) : new PaintPlayer(Game);
        player.WaitForTurn();
        var texture = Hub.Strokes.PaintableTexture!;
        return
        [
            ("model", new(Run.Config.ModelData)),
            ("paintable texture", new(texture)),
            ("its pixels", new(texture.Texture)),
        ];
    }
}
