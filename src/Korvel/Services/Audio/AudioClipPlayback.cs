/*
 * Chooses between its own fields and a config for each value it reports, then plays through the
 * config or straight through the audio service.
 */
using Korvel.Services.Registry;

namespace Korvel.Services.Audio;

/// <summary>A sound described in place, or by an authored config. Its group defaults to the music's: set it on every effect.</summary>
public sealed class AudioClipPlayback : IAudioClipPlayback
{
    public bool useConfig;
    public AudioClipConfig? config;
    public AudioClipPlayMode mode;
    public MixerGroupId mixerGroupId;
    public AudioSource? audioSource;
    public AudioClipInfo info = new();

    public AudioClipPlayMode Mode => useConfig ? Config.Mode : mode;
    public MixerGroupId GroupId => useConfig ? Config.GroupId : mixerGroupId;

    /// <summary>
    /// Reads the config without requiring one, so it can be asked before a config is chosen, where
    /// Mode would throw.
    /// </summary>
    public bool ShowAudioSource => (useConfig ? config?.Mode : mode) == AudioClipPlayMode.CustomAudioSource;

    public string Name => useConfig ? config?.Name ?? "SETUP CONFIG!" : info.audioClip.ToString();

    private AudioClipConfig Config =>
        config ?? throw new InvalidOperationException("A sound that uses a config must name one.");

    public AudioClipInfo GetInfo() => useConfig ? Config.GetInfo() : info;

    public void Play(AudioSource? source = null)
    {
        // Mixer mode drops any source, as the group has its own. Otherwise the caller's source
        // wins over the one set here.
        source = Mode == AudioClipPlayMode.Mixer ? null : source ?? audioSource;
        if (useConfig)
            Config.Play(source);
        else
            ServicesRegistry.Get<AudioService>()?.PlayInfo(this, source);
    }
}
