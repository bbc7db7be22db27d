namespace Korvel.Engine.Sound;

/// <summary>Plays one main clip, usually a loop, and any number of overlapping one-shots. Falls silent when disabled.</summary>
public sealed class AudioSource : SceneComponent
{
    public AudioMixerGroup? Output;
    public AudioClip? Clip;
    public float Volume = 1;
    public bool Loop;

    private Voice? _main;

    /// <summary>Whether the main clip is sounding.</summary>
    public bool IsPlaying => _main is { IsOver: false };

    internal float Gain => Volume * (Output?.Gain ?? 1);

    /// <summary>Plays <see cref="Clip"/> from its start, in place of whatever main clip was sounding.</summary>
    public void Play()
    {
        _main?.Stop();
        _main = Clip is null ? null : Start(Clip, 1, Loop);
    }

    /// <summary>Plays a clip once, over everything else on this source.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1) => Start(oneShot, volumeScale, loops: false);

    /// <summary>Ends the main clip and every one-shot.</summary>
    public void Stop() => Speakers.StopAll(this);

    protected override void OnDisabled() => Stop();

    private Voice? Start(AudioClip sound, float volumeScale, bool loops)
    {
        if (!IsActiveAndEnabled)
            return null;

        var voice = new Voice(this, sound, volumeScale, loops);
        Speakers.Add(voice);
        return voice;
    }
}
