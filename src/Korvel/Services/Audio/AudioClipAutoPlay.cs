namespace Korvel.Services.Audio;

/// <summary>Plays a sound when its object starts, after a delay in game time.</summary>
public sealed class AudioClipAutoPlay : SceneComponent
{
    public AudioClipPlayback playback = new();

    /// <summary>Seconds of scaled time.</summary>
    public float delay;

    protected override void OnStarted()
    {
        if (delay > 0)
            Delay(delay, () => playback.Play());
        else
            playback.Play();
    }
}
