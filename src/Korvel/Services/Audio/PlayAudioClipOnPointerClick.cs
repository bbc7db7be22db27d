/*
 * Plays the sound authored on this component each time it is clicked.
 */
namespace Korvel.Services.Audio;

public sealed class PlayAudioClipOnPointerClick : SceneComponent, IPointerClickHandler
{
    public AudioClipPlayback playback = new();

    public void OnPointerClick(PointerEvent pointer) => playback.Play();
}
