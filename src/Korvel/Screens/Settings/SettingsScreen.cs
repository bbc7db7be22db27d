/*
 * Joins the sound switches, the tabs and the cloud sign-in panel into one screen. Starting removes
 * the iOS panel and selects the first tab; each showing copies the audio groups' mute state into
 * the switches, then sends later presses back through OnSoundSwitch.
 */
using Korvel.Core.Messaging;
using Korvel.Services.Audio;
using Korvel.Services.Registry;
using Korvel.Ui.Buttons;
using Korvel.Ui.Radios;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Settings;

/// <summary>The player's settings: music and sounds on or off, the cloud save, and the id to give support.</summary>
public sealed class SettingsScreen : UiElementsRoot
{
    public required OnOffButton musicButton;
    public required OnOffButton soundButton;
    public required AndroidSettingsPanel androidSettings;
    public IOSSettingsPanel? iOSSettings;
    public RadioButtonsGroup? radioButtons;
    public CanvasGroup[] tabs = [];

    public override UiElementType UiElementType => UiElementType.Settings;

    protected override void OnStarted()
    {
        // This build has only the one cloud-save sign-in.
        iOSSettings?.SceneObject.Destroy();
        iOSSettings = null;
        radioButtons?.SetActiveButton(0);
        radioButtons?.SelectedTab.Subscribe(this, static (tab, self) => self.OnRadioButton(tab)).AddTo(this);
    }

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        Follow(SettingsGroupId.Music, musicButton);
        Follow(SettingsGroupId.Sounds, soundButton);
        androidSettings.Show(null, mode);
    }

    protected override void HideSelf(TransitionMode mode) => androidSettings.Hide(TransitionMode.OpenOrClose);

    public void OnRadioButton(int index)
    {
        for (var i = 0; i < tabs.Length; i++)
        {
            var on = i == index;
            // Alpha alone would leave an invisible tab able to catch presses meant for the visible
            // one, so all three values change together. An index outside the array turns every tab
            // off.
            tabs[i].Alpha = on ? 1 : 0;
            tabs[i].Interactable = on;
            tabs[i].BlocksRaycasts = on;
        }
    }

    public void OnSoundSwitch(SettingsGroupId group, bool enabled) =>
        ServicesRegistry.Get<AudioService>()?.GetGroup(group).SetVolumeEnabled(enabled);

    private void Follow(SettingsGroupId group, OnOffButton button)
    {
        // The switch means "on", hence the inverted mute flag. It is set before subscribing so
        // that loading the state is not sent back as a player's choice; without an audio service
        // the switch keeps its own state.
        if (ServicesRegistry.Get<AudioService>() is { } audio)
            button.SetSelected(!audio.GetGroup(group).IsMuted);
        // Skips the value the switch already holds on subscribing, so only later changes reach the
        // audio service.
        button
            .Selected.Skip(1)
            .UntilPurge(this)
            .Subscribe((this, group), static (on, state) => state.Item1.OnSoundSwitch(state.group, on));
    }
}
