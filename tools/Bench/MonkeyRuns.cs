/*
 * Campaigns run one after another, each with the next seed, until together they have made the
 * wanted number of actions. Holds plays one campaign round by round and turns its failure into a
 * printed report and a false, so that Play can count it and go on. The seed printed for each
 * campaign is the one to pass as the first seed to start from it again.
 */
namespace Velmora.Bench;

/// <summary>Lets the monkey loose for as long as wanted. A campaign that fails is reported, and the next one begins.</summary>
internal static class MonkeyRuns
{
    /// <summary>Answers whether every campaign held.</summary>
    public static bool Play(int wanted, int firstSeed, int longestFit)
    {
        var clock = Stopwatch.StartNew();
        // Every view but the lowest enum value starts at zero, so views that were never met still
        // show up in the closing list. The additions below need the key to exist already.
        var met = Enum.GetValues<OrvikViewType>().Skip(1).ToDictionary(view => view, _ => 0);
        var (actions, failures) = (0, 0);
        for (var seed = firstSeed; actions < wanted; seed++)
        {
            using var campaign = new MonkeyCampaign(seed) { LongestFit = longestFit };
            // Each campaign gets only what is left: if 700 of 1000 actions are done, the next may
            // make 300.
            failures += Holds(campaign, wanted - actions) ? 0 : 1;
            actions += campaign.Actions;
            foreach (var (view, count) in campaign.ViewsMet)
                met[view] += count;
            Console.WriteLine($"seed {seed}: {campaign.Actions:N0} actions, {campaign.OrdersDone} orders");
        }

        foreach (var (view, count) in met)
            Console.WriteLine($"{view, -44} {count, 9:N0}");
        Console.WriteLine($"{actions:N0} actions in {clock.Elapsed.TotalSeconds:F0} s, {failures} failures");
        return failures == 0;
    }

    private static bool Holds(MonkeyCampaign campaign, int mostActions)
    {
        try
        {
            // The limit is checked between rounds, so a round that makes several actions can
            // overshoot it.
            while (!campaign.HasFinished && campaign.Actions < mostActions)
                campaign.PlayRound();
            return true;
        }
        catch (InvalidOperationException failure)
        {
            Console.WriteLine($"{failure.Message}\n{failure.InnerException}");
            return false;
        }
    }
}
