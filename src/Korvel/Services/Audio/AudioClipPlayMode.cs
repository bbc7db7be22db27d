namespace Korvel.Services.Audio;

public enum AudioClipPlayMode
{
    /// <summary>On the source of the sound's mixer group.</summary>
    Mixer = 0,

    /// <summary>On a source of the scene, given by the caller or the sound.</summary>
    CustomAudioSource = 1,
}
