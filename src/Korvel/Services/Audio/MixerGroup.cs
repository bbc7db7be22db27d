namespace Korvel.Services.Audio;

/// <summary>A group of the mixer with the one source that all its sounds share.</summary>
public sealed class MixerGroup(AudioMixer mixer, MixerGroupSettings settings, AudioSource audioSource)
{
    /// <summary>In decibels: nothing is heard.</summary>
    public const float MuteValue = -80f;

    private Tween? _fade;
    private bool isMuted;

    public AudioMixer Mixer => mixer;
    public MixerGroupSettings Settings => settings;
    public AudioSource AudioSource => audioSource;
    public bool IsMuted => isMuted;

    private float Volume
    {
        get => mixer.GetVolume(settings.volumeMixerParameter);
        set => mixer.SetVolume(settings.volumeMixerParameter, value);
    }

    /// <summary>A muted group plays no one-shots at all.</summary>
    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (!isMuted)
            audioSource.PlayOneShot(clip, volume);
    }

    /// <summary>Takes over the group's loop even while muted, so that it is heard as soon as the group is on again.</summary>
    public void PlayLoop(AudioClip clip, float volume)
    {
        (audioSource.Loop, audioSource.Clip, audioSource.Volume) = (true, clip, volume);
        audioSource.Play();
    }

    public void Mute()
    {
        _fade?.Kill();
        Volume = MuteValue;
        isMuted = true;
    }

    public void Unmute()
    {
        _fade?.Kill();
        Volume = settings.unmuteVolume;
        isMuted = false;
    }

    public void FadeMute(float seconds) => Fade(MuteValue, seconds, Ease.InSine);

    public void FadeUnmute(float seconds) => Fade(settings.unmuteVolume, seconds, Ease.OutQuint);

    /// <summary>A muted group is not faded, either way.</summary>
    public void Fade(float value, float seconds, Ease ease)
    {
        if (isMuted)
            return;
        _fade?.Kill();
        _fade = Tween.To(() => Volume, volume => Volume = volume, value, seconds).WithEase(ease);
    }
}
