namespace Velmora.Framework;

/// <summary>What the view model needs of a real screen.</summary>
public interface IView
{
    /// <summary>Tells whether the view used the back key.</summary>
    bool HandleBack();

    void PlayAnimation(string name, Action? onComplete);

    void OnAnimationPlayed(string name);
}
