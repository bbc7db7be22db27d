/*
 * Drives one launched game through the settings screen by taps and checks a press in three places:
 * the audio group's mute flag, the stored integer and the words on the button. The single test is
 * one chain, so each press starts from what the last one left: muted, then unmuted, muted again,
 * and still muted after a relaunch. The fixture owns its player and ends it in Dispose.
 */
using Korvel.Playtest.Driving;
using Korvel.Services.Audio;
using Korvel.Services.Registry;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Screens;

/// <summary>The settings as the player reaches them: from the HUD, the switches stored, and the same after a relaunch.</summary>
public sealed class SettingsPlayTests : IDisposable
{
    private readonly Player _player = Pictures.OfScreens.NewPlayer();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// The order of the checks matters: the controller is touched only after HasGameCycleController
    /// holds, since &amp;&amp; stops at the first false.
    /// </summary>
    private void WaitForBase() =>
        _player.WaitUntil(
            () => App.HasGameCycleController && App.GameCycleController.ShouldSave() && Game.CurrentCenter is not null,
            "the first base",
            maxSeconds: 30
        );

    private static bool MusicMuted => ServicesRegistry.Get<AudioService>()!.GetGroup(SettingsGroupId.Music).IsMuted;

    [Fact]
    public void The_music_switch_is_stored_once_per_press_and_kept_across_closing_and_a_relaunch()
    {
        WaitForBase();
        Assert.False(MusicMuted);
        _player.Tap("SettingsButton");
        _player.WaitFor("Settings", maxSeconds: 2);
        _player.Wait(0.5);
        Picture("settings-sound");

        Assert.Contains("Music On", _player.Buttons.Select(button => button.Text));
        _player.Tap("Music");
        _player.Wait(0.2);
        Assert.True(MusicMuted);
        // The fallback is 1, the opposite of the expected 0, so a key that was never written fails
        // here.
        Assert.Equal(0, SettingsStore.GetInt("Music", 1));
        // The switch says its state in words, not by its colour alone.
        Assert.Contains("Music Off", _player.Buttons.Select(button => button.Text));
        Assert.Contains("Sounds On", _player.Buttons.Select(button => button.Text));
        _player.Tap("Close");
        _player.Wait(0.5);
        _player.Expect("Sign in", shown: false);

        _player.Tap("SettingsButton");
        _player.Wait(0.5);
        _player.Tap("Account");
        _player.Wait(0.3);
        Picture("settings-account");
        Assert.Contains(_player.Texts, text => text.Length > 2 && text.EndsWith("-a", StringComparison.Ordinal));
        _player.Tap("Sound");
        _player.Tap("Music");
        _player.Wait(0.2);
        Assert.False(MusicMuted);
        // Muted again on purpose: the game starts unmuted, so a mute found after the relaunch can
        // only have come from storage.
        _player.Tap("Music");
        _player.Wait(0.2);
        Assert.True(MusicMuted);
        _player.Back();
        _player.Wait(0.5);

        _player.Relaunch();
        WaitForBase();
        // A restart with no time away goes straight back to play, with no summary.
        _player.Wait(1);
        _player.Expect("Continue", shown: false);
        Assert.True(MusicMuted);
        _player.Tap("SettingsButton");
        _player.Wait(0.5);
        _player.Tap("Music");
        _player.Wait(0.2);
        Assert.False(MusicMuted);
        // Here the fallback is 0, so again only a stored value can pass.
        Assert.Equal(1, SettingsStore.GetInt("Music", 0));
    }

    private void Picture(string name) => Pictures.OfScreens.Shot(_player, name);
}
