namespace Velmora.Playthrough;

/// <summary>Random input. The bench's "monkey" command does the same for as long as wanted.</summary>
public sealed class MonkeyTests
{
    /// <summary>By then every mechanic and every lesson has come up.</summary>
    private const int ScriptedOrders = 18;

    [Fact]
    public void The_game_can_be_played_on_after_any_fit_of_random_input()
    {
        using var campaign = new MonkeyCampaign(seed: 1) { LongestFit = 300 };

        while (campaign.OrdersDone < ScriptedOrders)
            campaign.PlayRound();

        Assert.InRange(campaign.Actions, 2000, int.MaxValue);
        Assert.InRange(campaign.ViewsMet.Count, 20, int.MaxValue);
    }
}
