using static Velmora.Game.OrderMechanicsType;

namespace Velmora.Playthrough;

/// <summary>Whole assemble runs on the real stage, played with the pointer.</summary>
public sealed class AssembleRunTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().Start();

    private Mechanics Run => game.Player.Mechanics;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(Assemble_Default, 0)]
    [InlineData(Assemble_Timer, 0)]
    [InlineData(Assemble_Turnover, 4)]
    [InlineData(Assemble_Turnover_Timer, 4)]
    public void Every_variant_can_be_finished_by_dragging_and_tapping(OrderMechanicsType type, int taps)
    {
        var player = game.StartAssembling("duck", 5, variant: type, adjust: Turned(pieces: 2, states: 3));
        Assert.Equal(5, player.Pieces);

        player.Finish();

        Assert.Equal(
            (3, 4, 1f, taps),
            (Run.ResultStars.Get(), Run.Assemble.TotalSnapCount, Run.Progress.Get(), player.Taps)
        );
        AssertWhole(player);
        game.WaitFor<MechanicsCompletedView>();
    }

    internal static Action<MechanicsConfig> Turned(int pieces, int states) =>
        config => (config.AssembleTurnoverCount, config.AssembleTurnoverStateCount) = (pieces, states);

    internal static void AssertWhole(AssemblePlayer player)
    {
        var fragments = player.Hub.ModelView.Fragments;
        Assert.All(fragments, fragment => Assert.InRange(Vector3.Distance(fragment.Pos, fragments[0].Pos), 0, 1e-4f));
        Assert.All(
            fragments,
            fragment => Assert.InRange(Rotations.Angle(fragment.Object.Rotation, Quaternion.Identity), 0, 0.01f)
        );
    }
}
