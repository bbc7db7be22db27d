/*
 * Gives derived sounds a shared mode and mixer group while they supply the clip through GetInfo;
 * Play hands the config itself to the audio service, and does nothing when none is registered.
 */
using Korvel.Services.Registry;

namespace Korvel.Services.Audio;

/// <summary>An authored sound that several places play alike.</summary>
public abstract class AudioClipConfig : AuthoredAsset, IAudioClipPlayback
{
    public AudioClipPlayMode mode;
    public MixerGroupId groupId;

    public AudioClipPlayMode Mode => mode;
    public MixerGroupId GroupId => groupId;

    public abstract AudioClipInfo GetInfo();

    public void Play(AudioSource? audioSource = null) =>
        ServicesRegistry.Get<AudioService>()?.PlayInfo(this, audioSource);
}
