/*
 * Plays the running game to check how people are watched and how their health is shown. Each test
 * waits for the base, then acts through taps, the observe button or direct damage, and reads the
 * result from the observing controller, the texts on screen or the panel over the person. Some
 * also take a picture for the eye.
 */
using Korvel.Agents.Model;
using Korvel.Agents.Observing;
using Korvel.Content.Agents;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;
using Korvel.Ui.AgentPanels;

namespace Korvel.Playthroughs.Agents;

/// <summary>The people of the first base, tapped with the mouse and marked by the panels over them.</summary>
public sealed class ObservingPlayTests : IDisposable
{
    private readonly Player _player = Pictures.Shots.NewPlayer();

    public void Dispose() => _player.Dispose();

    private void Shot(string name) => Pictures.Shots.Shot(_player, name);

    private void WaitForBase() => _player.WaitForBase(inputFree: true);

    private static ObservingModeController Observing => Game.CurrentCenter!.ObservingModeController;

    /// <summary>
    /// Takes a sergeant who has a scene object, since one without a body can be neither tapped nor
    /// brought into view.
    /// </summary>
    private static BaseAgentController Sergeant() =>
        Game.CurrentCenter!.StaffController.SergeantsGuild!.Agents.OfType<BaseAgentController>()
            .First(agent => agent.SceneObject is not null);

    [Fact]
    public void A_tap_on_a_person_asks_to_watch_him_and_the_observe_button_switches_taps_off()
    {
        WaitForBase();
        Assert.Equal(ObservingMode.Observable, Observing.ObservingMode.CurrentValue);
        Assert.NotEmpty(Observing.Officers);
        var sergeant = Sergeant();
        var watched = new List<BaseAgentController?>();
        // The list is handed over as state, which lets the callback be static. Null is recorded
        // when nobody is being watched.
        using var watching = Observing.CurrentlyObserved.Subscribe(watched, static (c, seen) => seen.Add(c?.Agent));

        TapPerson(sergeant);
        Assert.Contains(sergeant, watched);

        Observing.OnObserveButtonClicked();
        Assert.Equal(ObservingMode.Unobservable, Observing.ObservingMode.CurrentValue);
        // Drops the sergeant recorded by the first tap, so the check below sees only what the
        // second tap did.
        watched.Clear();
        TapPerson(sergeant);
        Assert.DoesNotContain(sergeant, watched);
        Observing.OnObserveButtonClicked();
    }

    [Fact]
    public void The_eye_button_says_for_a_moment_what_its_tap_changed()
    {
        WaitForBase();
        _player.Tap("ObserveButton");
        _player.Step(5);
        Assert.Equal(ObservingMode.Unobservable, Observing.ObservingMode.CurrentValue);
        _player.Expect("Tapping a person no longer watches them");
        Shot("eye-off");
        // Long enough for the message to go away by itself.
        _player.Wait(3);
        _player.Expect("no longer watches", shown: false);

        _player.Tap("ObserveButton");
        _player.Step(5);
        Assert.Equal(ObservingMode.Observable, Observing.ObservingMode.CurrentValue);
        _player.Expect("Tap a person to watch them");
        // The new message must replace the old one, not stand beside it.
        _player.Expect("no longer watches", shown: false);
    }

    [Fact]
    public void A_hurt_person_shows_his_health_over_him_and_a_healed_one_does_not()
    {
        WaitForBase();
        var sergeant = Sergeant();
        var panel = Assert.IsType<AgentStatusEffectView>(sergeant.AgentStatusEffect);
        Assert.False(panel.HealthBar.IsActive);

        // Armor is passed over so that the damage surely reaches his health and the bar has
        // something to show.
        sergeant.DefenceStats!.ReceiveDamage(20, ignoreArmor: true);
        _player.Wait(0.5);
        Assert.True(panel.HealthBar.IsActive);
        Assert.True(panel.SceneObject.ActiveInHierarchy);
        // Needed for the picture alone; the bar has already been checked.
        App.CameraController.FocusOn(sergeant.SceneTransform!.Position);
        _player.Wait(0.5);
        Shot("hurt-sergeant");

        sergeant.DefenceStats.Heal();
        _player.Wait(0.2);
        Assert.False(panel.HealthBar.IsActive);
    }

    /// <summary>Brings the person into the middle of the view and taps his middle.</summary>
    private void TapPerson(BaseAgentController agent)
    {
        var box = agent.SceneObject!.Find(Watching.ClickBox)!.Get<BoxCollider>()!;
        App.CameraController.FocusOn(box.Bounds.Center);
        // The camera has to take up its new place first, because the screen point below is worked
        // out from where it stands.
        _player.Step(2);
        _player.Tap(App.CameraController.WorldToScreenPoint(box.Bounds.Center));
        _player.Wait(0.5);
    }
}
