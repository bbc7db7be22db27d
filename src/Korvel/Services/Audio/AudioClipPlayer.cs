/*
 * Offers its own source to each playback, which uses it only in custom source mode.
 */
namespace Korvel.Services.Audio;

public sealed class AudioClipPlayer : SceneComponent, IAudioClipPlayer
{
    public AudioSource? audioSource;

    public void Play(IAudioClipPlayback playback) => playback.Play(audioSource);
}
