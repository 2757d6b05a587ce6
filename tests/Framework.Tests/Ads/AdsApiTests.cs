/*
 * Drives rewarded videos through a placement bound to an AdsApi, with a captured dialog in place
 * of a video. The API's events and the placement's callbacks write to one log, which lets a test
 * compare their order. A dialog that is still null means that nothing was shown.
 */
namespace Velmora.Framework.Tests;

public class AdsApiTests
{
    private readonly AdsApi ads = new();
    private readonly VideoPlacement placement = new() { Placement = "here" };
    private readonly List<string> log = [];
    private DialogMessage? dialog;

    public AdsApiTests()
    {
        // Launch is static, so each new instance points it at its own field. The request just
        // waits there until a test invokes one of its actions.
        DialogMessage.Launch = request => dialog = request;
        ads.Events.AddListener((type, _) => log.Add(type.ToString()));
        placement.OnRewardedVideoAdRewarded = () => log.Add("paid");
        placement.OnRewardedVideoAdClosed = () => log.Add("closed");
        placement.Bind(ads);
    }

    [Theory]
    [InlineData("Reward", "paid AdRewarded AdClosed closed")]
    [InlineData("Cancel", "AdClosed closed")]
    public void The_dialog_plays_the_outcome_of_a_video(string button, string expected)
    {
        Assert.True(placement.ShowIfAvailable());
        Assert.Equal(("Rewarded video", "Placement = here"), (dialog!.Title, dialog.Message));

        dialog.actions[button]!();

        // The reward callback runs before the API's event, but the closing callback runs after it.
        Assert.Equal(expected, string.Join(' ', log));
    }

    [Fact]
    public void Criteria_are_asked_by_name_until_one_fails()
    {
        foreach (var (name, answer) in new[] { ("c", true), ("b", false), ("a", true) })
            placement.AddCriteria(
                name,
                () =>
                {
                    log.Add(name);
                    return answer;
                }
            );

        Assert.False(placement.ShowIfAvailable());
        // Added as c, b, a and asked as a, b: the names set the order, and c is not reached once b
        // has refused.
        Assert.Equal(["a", "b"], log);
        Assert.Null(dialog);
    }

    [Fact]
    public void The_override_outranks_what_the_back_end_reports()
    {
        ads.SetVideoAvailableFalse();
        ads.OnRewardedVideoAvailabilityChanged(true);
        ads.OnRewardedVideoAvailabilityChanged(true);

        Assert.Equal(["VideoAvailabilityChanged"], log);
        // ShowAds goes straight to the API, past ShowIfAvailable, so the refusal is the API's own.
        Assert.False(placement.ShowAds());
        Assert.Null(dialog);
    }

    private sealed class VideoPlacement : AdsPlacement
    {
        public override bool ShowAds(object? payload = null) => Model.ShowRewardedVideo(this);

        public override bool UpdateAvailable() => VideoUpdateAvailable();
    }
}
