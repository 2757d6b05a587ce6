/*
 * Plays the appearance clip on binding, then answers either a refusal, which animates out before
 * the model hears of it, or a rating, which opens the player's link and is reported at once.
 */
namespace Velmora.Client;

/// <summary>Asks the player to rate the game in the store.</summary>
public sealed class RateUsView : BindableComponent<RateUs>
{
    public Button CloseButton = null!;
    public Button NotNowButton = null!;
    public Button RateButton = null!;
    public Planimator AppearanceAnimation = null!;

    protected override void OnBind()
    {
        BindClick(CloseButton, Decline);
        BindClick(NotNowButton, Decline);
        BindClick(RateButton, Rate);
        AppearanceAnimation.Play(AnimationNames.Show);
    }

    private void Decline() => AppearanceAnimation.PlayHide(Model.OnHideView);

    /// <summary>
    /// Plays no hide animation, unlike Decline.
    /// </summary>
    private void Rate()
    {
        WebLinks.Open(Model.PlayerInfo.VelmoraURL);
        Model.OnRate();
    }
}
