using Velmora.Crafting;

namespace Velmora.Harness;

/// <summary>A way straight into a run, without an order.</summary>
public static class Runs
{
    /// <summary>
    /// Starts a run and steps until its stage is in full view. What <paramref name="adjust"/> leaves blank is dealt as it is for
    /// an order. A run that is still on is left first, and the mechanic counts as known unless it is the
    /// <paramref name="firstTime"/>.
    /// </summary>
    public static MechanicsView StartRun(
        this HeadlessGame game,
        OrderMechanicsType mechanic,
        string model = "teapot",
        string material = "porcelain",
        Action<MechanicsConfig>? adjust = null,
        bool firstTime = false
    )
    {
        var player = game.Player;
        if (game.Shown.Contains(OrvikViewType.Mechanics_MechanicsCompletedView))
            player.MechanicsClientAdapter.OnCompletedViewContinue();
        if (player.Views.Mode.Is(OrvikViewMode.Mechanics))
            player.Mechanics.OnExitConfirm();

        var config = new MechanicsConfig
        {
            OrderMechanicsType = mechanic,
            Model = player.ModelInfoSet.GetById(model),
            Material = player.MaterialInfoSet.GetById(material),
            Client = new Customer(player),
            RandomSeed = game.Seed,
            InventoryFull = true,
        };
        adjust?.Invoke(config);
        player.OrderGenerator.PopulateMechanicsConfig(config, _ => true);
        if (!firstTime)
            player.Mechanics.completedMechanicsTypes.AddIfMissing(config.Mechanics);
        player.Mechanics.StartMechanics(config);

        var stage = game.WaitFor<MechanicsView>();
        game.RunUntil(() => !player.Views.ViewManager.list.Any(view => view.IsHiding));
        return stage;
    }

    /// <summary>Starts an assemble run of so many pieces, and returns someone to play it.</summary>
    public static AssemblePlayer StartAssembling(
        this HeadlessGame game,
        string model = "teapot",
        int pieces = 3,
        int seed = 1,
        OrderMechanicsType variant = OrderMechanicsType.Assemble_Default,
        Action<MechanicsConfig>? adjust = null
    )
    {
        game.StartRun(
            variant,
            model,
            adjust: config =>
            {
                (config.AssembleFragments, config.RandomSeed) = (pieces, seed);
                adjust?.Invoke(config);
            }
        );
        return new AssemblePlayer(game);
    }

    /// <summary>Allows every offer of the result screen, pays nothing and goes back to the town.</summary>
    private sealed class Customer(Player player) : IMechanicsClient
    {
        public MechanicsClientType MechanicsGetClientType() => MechanicsClientType.Test;

        public bool MechanicsIsReplayEnabled() => true;

        public bool MechanicsIsReturnEnergyEnabled() => true;

        public bool MechanicsIsDoubleRewardEnabled() => true;

        public bool MechanicsForceMaxStars() => false;

        public void MechanicsOnCompleted(int stars, int[] rewards, ref ResourceType starType) =>
            starType = ResourceType.Fame;

        public void MechanicsOnRewardDoubled() { }

        public void MechanicsOnExit() { }

        public void MechanicsOnFinished() => player.Views.SetMode(OrvikViewMode.Main);
    }
}
