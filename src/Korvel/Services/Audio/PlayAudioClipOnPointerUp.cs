/*
 * Plays the authored sound on the pointer-up event, not on the press.
 */
namespace Korvel.Services.Audio;

public sealed class PlayAudioClipOnPointerUp : SceneComponent, IPointerUpHandler
{
    public AudioClipPlayback playback = new();

    public void OnPointerUp(PointerEvent pointer) => playback.Play();
}
