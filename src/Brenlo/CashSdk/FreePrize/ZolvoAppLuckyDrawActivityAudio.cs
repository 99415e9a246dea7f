namespace Brenlo.CashSdk;

/// <summary>The click of the activity's buttons, which has a source of its own.</summary>
public sealed class ZolvoAppLuckyDrawActivityAudio : Component
{
    private AudioSource buttonClick = null!;

    public static ZolvoAppLuckyDrawActivityAudio? instance { get => field.OrNull(); private set; }

    public static void Click() => instance?.buttonClick.Play();

    public void AudioSetting(bool mute) => buttonClick.Volume = mute ? 0 : 1;

    protected override void OnCreated()
    {
        instance = this;
        buttonClick = Node.Add(new AudioSource { Clip = AudioPlayManager.GetAudioClip("activity_click") });
        AudioSetting(mute: AudioPlayManager.SFXVolume == 0);
    }
}
