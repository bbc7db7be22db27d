/*
 * Applies one stored on/off switch to its list of mixer groups. Groups are added first and Init
 * then applies the stored state, because adding a group does not mute or unmute it. Mute and
 * Unmute change the groups, the store and IsMuted together, while focus changes and fades touch
 * only the groups.
 */
namespace Korvel.Services.Audio;

/// <summary>A switch of the settings screen over the mixer groups it governs; its state outlives the run.</summary>
public sealed class SettingsGroup(SettingsGroupId groupId)
{
    private readonly List<MixerGroup> mixerGroups = [];

    public bool IsMuted { get; private set; }
    public SettingsGroupId GroupId => groupId;
    public IReadOnlyList<MixerGroup> MixerGroups => mixerGroups;

    /// <summary>"Music" or "Sounds": 1 on, 0 off, and on when absent.</summary>
    public string VolumeKey => groupId.ToString();

    public void AddMixerGroup(MixerGroup group) => mixerGroups.Add(group);

    public void Init()
    {
        // A missing key reads as 1, so a first run unmutes and writes that 1 back.
        if (SettingsStore.GetInt(VolumeKey, 1) <= 0)
            Mute();
        else
            Unmute();
    }

    public void SetVolumeEnabled(bool on)
    {
        if (on)
            Unmute();
        else
            Mute();
    }

    public void Mute()
    {
        MuteGroups();
        SettingsStore.SetInt(VolumeKey, 0);
        IsMuted = true;
    }

    public void Unmute()
    {
        UnmuteGroups();
        SettingsStore.SetInt(VolumeKey, 1);
        IsMuted = false;
    }

    /// <summary>Silences the groups without turning the switch.</summary>
    public void MuteGroups()
    {
        foreach (var group in mixerGroups)
            group.Mute();
    }

    public void UnmuteGroups()
    {
        foreach (var group in mixerGroups)
            group.Unmute();
    }

    /// <summary>
    /// Leaves IsMuted and the stored value alone; groups that are already muted ignore the fade.
    /// </summary>
    public void FadeMute(float seconds)
    {
        foreach (var group in mixerGroups)
            group.FadeMute(seconds);
    }

    public void FadeUnmute(float seconds)
    {
        foreach (var group in mixerGroups)
            group.FadeUnmute(seconds);
    }

    public void OnFocus()
    {
        // A switch that is off stays silent when focus returns.
        if (!IsMuted)
            UnmuteGroups();
    }

    public void OnFocusLost()
    {
        if (!IsMuted)
            MuteGroups();
    }
}
