/*
 * Plays the authored sound as the pointer goes down, without waiting for a click.
 */
namespace Korvel.Services.Audio;

public sealed class PlayAudioClipOnPointerDown : SceneComponent, IPointerDownHandler
{
    public AudioClipPlayback playback = new();

    public void OnPointerDown(PointerEvent pointer) => playback.Play();
}
