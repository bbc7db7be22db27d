using System.Reflection;
using Korvel.Content.Sounds;
using Korvel.Services.Audio;

namespace Korvel.Content.Services;

/// <summary>
/// The mixer, its three groups and every sound of the kit under the key "Sounds/NAME". The clips are already as loud
/// as they should be, so each group plays at full volume when its switch is on.
/// </summary>
public static class AudioContent
{
    public static void Register()
    {
        foreach (var property in typeof(SoundKit).GetProperties(BindingFlags.Public | BindingFlags.Static))
            AssetCatalog.Register(Key(property.Name), () => property.GetValue(null)!);
    }

    /// <summary>A sound of the screens, governed by the "Sounds" switch.</summary>
    public static AudioClipPlayback Ui(string soundName, float volume = 1) =>
        Playback(soundName, MixerGroupId.UI, volume);

    /// <summary>A sound of the world, governed by the "Sounds" switch.</summary>
    public static AudioClipPlayback Effect(string soundName, float volume = 1) =>
        Playback(soundName, MixerGroupId.Effects, volume);

    public static AssetReference Clip(string soundName) => new(Key(soundName));

    private static string Key(string soundName) => $"Sounds/{soundName}";

    private static AudioClipPlayback Playback(string soundName, MixerGroupId group, float volume, bool loop = false) =>
        new()
        {
            mixerGroupId = group,
            info = new AudioClipInfo
            {
                audioClip = Clip(soundName),
                volume = volume,
                loop = loop,
            },
        };

    /// <summary>Listed in the asset database, where the sound's start-up finds it by its class.</summary>
    public static AudioSettings Settings()
    {
        var mixer = new AudioMixer { Name = "Mixer" };
        return new AudioSettings
        {
            Name = nameof(AudioSettings),
            groups =
            [
                Group(mixer, MixerGroupId.Music, SettingsGroupId.Music),
                Group(mixer, MixerGroupId.UI, SettingsGroupId.Sounds),
                Group(mixer, MixerGroupId.Effects, SettingsGroupId.Sounds),
            ],
            playOnInit = true,
            playback = Playback(nameof(SoundKit.Music), MixerGroupId.Music, volume: 1, loop: true),
        };
    }

    private static MixerGroupSettings Group(AudioMixer mixer, MixerGroupId id, SettingsGroupId switchId)
    {
        var parameter = $"{id}Volume";
        return new MixerGroupSettings
        {
            groupId = id,
            settingsId = switchId,
            volumeMixerParameter = parameter,
            unmuteVolume = 0,
            mixerGroup = new AudioMixerGroup
            {
                Name = id.ToString(),
                Mixer = mixer,
                VolumeParameter = parameter,
            },
        };
    }
}
