/*
 * Taps a sergeant in the world, watches him on the panel, steps through the workers by their tab
 * and closes the panel again. The steps form one chain in a single game, each starting from the
 * agent, tab and camera the last one left. Screen is looked up anew at each use and is null
 * whenever the panel is not showing.
 */
using Korvel.Agents.Model;
using Korvel.Agents.Observing;
using Korvel.Content.Agents;
using Korvel.Playtest.Driving;
using Korvel.Screens.Agents;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Screens;

/// <summary>A person of the first base tapped, watched on his panel, stepped through by kind, and let go.</summary>
public sealed class ObserveAgentPlayTests : IDisposable
{
    private readonly Player _player = Pictures.Shots.NewPlayer();

    public void Dispose() => _player.Dispose();

    private void Shot(string name) => Pictures.Shots.Shot(_player, name);

    private static ObservingModeController Observing => Game.CurrentCenter!.ObservingModeController;

    private static ObserveAgentScreen? Screen =>
        UiManager.Instance?.GetActiveUiElement<ObserveAgentScreen>() is { IsShowing: true } screen ? screen : null;

    [Fact]
    public void A_tapped_sergeant_is_followed_on_his_panel_and_the_workers_tab_steps_through_the_staff()
    {
        _player.WaitForBase(inputFree: true);
        var sergeant = Game.CurrentCenter!.StaffController.SergeantsGuild!.Agents.OfType<BaseAgentController>()
            .First(agent => agent.SceneObject is not null);
        var box = sergeant.SceneObject!.Find(Watching.ClickBox)!.Get<BoxCollider>()!;
        // The tap goes to a screen point, so the camera has to bring the box into view and take
        // two steps before that point is worked out.
        App.CameraController.FocusOn(box.Bounds.Center);
        _player.Step(2);
        _player.Tap(App.CameraController.WorldToScreenPoint(box.Bounds.Center));
        _player.WaitUntil(() => Screen is not null, "the watch panel", maxSeconds: 5);
        _player.Wait(1);
        Assert.Same(sergeant, Screen!.Agent);
        Assert.Equal(1, Screen.SelectedTab);
        Shot("observe-sergeant");

        // Special civilians are left out to match the tab's own count. With 5 workers the label
        // reads 1/5, then 2/5 after Next; at least two are needed for Next to reach someone else.
        var workers = Observing.Civilians.Count(c => !c.Agent.IsSpecial);
        Assert.True(workers > 1);
        _player.Tap("Workers");
        _player.Wait(1);
        Assert.Equal(2, Screen!.SelectedTab);
        _player.Expect($"1/{workers}");
        var first = Screen.Agent;
        _player.Tap("Next");
        _player.Wait(1);
        _player.Expect($"2/{workers}");
        Assert.NotSame(first, Screen!.Agent);
        Shot("observe-worker");

        _player.Tap("Close");
        _player.WaitUntil(() => Screen is null, "the watch panel to close", maxSeconds: 5);
        // Closing must also let the agent go: the base is back in its observable mode with nobody
        // followed.
        Assert.Equal(ObservingMode.Observable, Observing.ObservingMode.CurrentValue);
        Assert.Null(Observing.CurrentlyObserved.CurrentValue);
    }
}
