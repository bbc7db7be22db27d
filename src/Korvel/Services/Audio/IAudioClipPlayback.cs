namespace Korvel.Services.Audio;

/// <summary>A sound that can be played: a clip, where it plays, and how.</summary>
public interface IAudioClipPlayback
{
    AudioClipPlayMode Mode { get; }
    MixerGroupId GroupId { get; }

    AudioClipInfo GetInfo();

    /// <summary>The source counts only for a sound that plays on a source of its own.</summary>
    void Play(AudioSource? audioSource = null);
}
