using Korvel.Services.Assets;
using Korvel.Services.Registry;

namespace Korvel.Services.Audio;

/// <summary>
/// Plays sounds through the mixer's groups, one shared source each, and keeps the music and sounds switches. It
/// lives from the first game's start to the end of the run.
/// </summary>
public sealed class AudioService : IService
{
    private readonly SettingsGroup[] settingGroups = new SettingsGroup[(int)SettingsGroupId.ReservedMaxValue];
    private readonly MixerGroup?[] mixerGroups = new MixerGroup?[(int)MixerGroupId.ReservedMaxValue];

    public void Init(AudioSettings settings)
    {
        for (var id = 0; id < settingGroups.Length; id++)
            settingGroups[id] = new SettingsGroup((SettingsGroupId)id);

        var root = new SceneObject("Audio").Spawn();
        Stage.KeepAcrossLoads(root);
        foreach (var entry in settings.groups)
        {
            var output = entry.mixerGroup
                ?? throw new InvalidOperationException($"The mixer group {entry.groupId} has no output.");
            var source = root.Add(new AudioSource { Output = output });
            var group = new MixerGroup(output.Mixer, entry, source);
            mixerGroups[(int)entry.groupId] = group;
            settingGroups[(int)entry.settingsId].AddMixerGroup(group);
        }

        foreach (var group in settingGroups)
            group.Init();
        if (settings.playOnInit)
            settings.playback.Play();
    }

    public SettingsGroup GetGroup(SettingsGroupId id) => settingGroups[(int)id];

    /// <summary>The mixer group's own sound source, or null for a group that the settings do not configure.</summary>
    public MixerGroup? GetMixerGroup(MixerGroupId id) => mixerGroups[(int)id];

    public void Play(IAudioClipPlayback playback, AudioSource? audioSource = null) => PlayInfo(playback, audioSource);

    /// <summary>Plays on the nearest player at or above the target, if there is one.</summary>
    public void Play(IAudioClipPlayback playback, SceneObject target)
    {
        if (target.GetInParent<IAudioClipPlayer>() is { } player)
            player.Play(playback);
        else
            PlayInfo(playback, null);
    }

    /// <summary>Starts the play, which begins once the clip has loaded; nobody waits for it.</summary>
    public void PlayInfo(IAudioClipPlayback playback, AudioSource? audioSource) =>
        PlayWhenLoaded(playback, audioSource).Forget();

    public void OnApplicationFocus(bool focus)
    {
        foreach (var group in settingGroups)
        {
            if (group.IsMuted)
                continue;
            if (focus)
                group.UnmuteGroups();
            else
                group.MuteGroups();
        }
    }

    /// <summary>A developer's switch for all sound at once.</summary>
    public void ToggleVolumeDebug()
    {
        var unmute = settingGroups[0].IsMuted;
        foreach (var group in settingGroups)
        {
            if (unmute)
                group.Unmute();
            else
                group.Mute();
        }
    }

    private async Task PlayWhenLoaded(IAudioClipPlayback playback, AudioSource? audioSource)
    {
        var info = playback.GetInfo();

        // Each play holds the clip once more and never lets go, so a clip once heard stays loaded.
        if (await AddressablesHelper.GetAssetAsync<AudioClip>(info.audioClip) is not { } clip)
            return;

        switch (playback.Mode)
        {
            case AudioClipPlayMode.Mixer:
                if (mixerGroups[(int)playback.GroupId] is not { } group)
                {
                    Log.Error(
                        $"The sound {info.audioClip} plays into the mixer group {playback.GroupId}, which has no settings."
                    );
                    return;
                }
                if (info.loop)
                    group.PlayLoop(clip, info.volume);
                else
                    group.PlayOneShot(clip, info.volume);
                break;
            case AudioClipPlayMode.CustomAudioSource:
                if (audioSource is null)
                    return;
                if (info.loop)
                {
                    (audioSource.Loop, audioSource.Volume, audioSource.Clip) = (true, info.volume, clip);
                    audioSource.Play();
                }
                else
                {
                    audioSource.PlayOneShot(clip, info.volume);
                }
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(playback), playback.Mode, "No such way to play a sound.");
        }
    }
}
