namespace Korvel.Services.Audio;

/// <summary>Plays the sounds of the objects below it on a source of its own.</summary>
public interface IAudioClipPlayer
{
    void Play(IAudioClipPlayback playback);
}
