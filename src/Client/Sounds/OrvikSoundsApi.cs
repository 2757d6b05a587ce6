namespace Velmora.Client;

/// <summary>The interface's sounds by name. The argument, the object that was clicked, only lets them be listeners.</summary>
public class OrvikSoundsApi(Dlc dlc, SoundManager soundManager) : AbstractApi
{
    public static OrvikSoundsApi Instance => Context.Get<OrvikSoundsApi>();

    public void OnButtonClicked(SceneObject? _ = null) => PlayRandom(true, "buttonClick");

    public void OnNegativeNotification(SceneObject? _ = null) => PlayRandom(true, "buttonFalseClick");

    public void OnPopupOpen(SceneObject? _ = null) => PlayRandom(true, "popupOpen");

    public void OnSoundButtonClickBuilding(SceneObject? _ = null) => PlayRandom(true, "buttonClick_building");

    public void OnSoundFirework(SceneObject? _ = null) =>
        PlayRandom(true, "winFirework_01", "winFirework_02", "winFirework_03");

    public void OnSoundGoodjob(SceneObject? _ = null) =>
        PlayRandom(true, "complimentGet_01", "complimentGet_02", "complimentGet_03");

    public void OnSoundOrderClickCat(SceneObject? _ = null) => PlayRandom(false, "catVoice1", "catVoice2", "catVoice3");

    public void OnSoundShopClickDog(SceneObject? _ = null) => PlayRandom(false, "dogVoice1", "dogVoice2", "dogVoice3");

    public void OnSoundOrdersRewardCat(SceneObject? _ = null) => PlayRandom(false, "catVoice4", "catVoice5");

    public void Play(string soundId) => PlayRandom(true, soundId);

    /// <param name="ignoreAlreadyPlaying">False keeps a voice from talking over itself.</param>
    // Async void on purpose: nobody waits for a sound, and a failure has to reach the error handler.
    public async void PlayRandom(bool ignoreAlreadyPlaying, params string[] soundsIds)
    {
        var clips = await Task.WhenAll(soundsIds.Select(id => dlc.LoadAudioClipAsync<SoundClip>(id)));
        if (ignoreAlreadyPlaying || !soundManager.IsPlaying(clips))
            soundManager.PlayRandom(clips, Vector3.Zero);
    }

    public void ToggleSound(Holder<bool> holder, bool newValue, bool oldValue)
    {
        if (newValue)
            soundManager.EnableSounds();
        else
            soundManager.DisableSounds();
    }
}
