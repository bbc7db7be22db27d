/*
 * Tests the observing mode of the current center: who can be tapped, who is being watched, and
 * where the mode returns afterwards. Agents are spawned with a body that has a click collider, and
 * the controller lists them as civilians or recruits and switches their colliders with the mode. A
 * tap or a request moves it to ObservingSingleUnit, and closing the screen or losing the watched
 * person moves it back to Observable. Mode, watched person, lists and colliders have to change
 * together, so the tests read them side by side.
 */
using Korvel.Agents.Model;
using Korvel.Agents.Observing;
using Korvel.Agents.Statuses;
using Korvel.Core.Entities;
using Korvel.Services.Utilities;
using Korvel.Shell.Holders;
using Korvel.Shell.Input;

namespace Korvel.Tests.Agents.Observing;

public sealed class ObservingModeTests : AgentWorld
{
    /// <summary>
    /// Looked up anew at each use, so it follows the current center, which must exist by then.
    /// </summary>
    private static ObservingModeController Observing => Game.CurrentCenter!.ObservingModeController;

    /// <summary>
    /// The collider sits on the child that dispatches clicks, while the behaviour sits on the body.
    /// They are linked here, before the agent is spawned with this body.
    /// </summary>
    private static SceneObject TappableBody()
    {
        var body = Body();
        var collider = body.Find("ClickDispatcher")!.Add(new BoxCollider { Size = new(3, 7, 3) });
        body.Add(new ObservableAgentBehaviour { clickCollider = collider });
        return body;
    }

    /// <summary>
    /// Calls the click handler directly and so bypasses the collider. That lets a test deliver a
    /// tap even while the collider is switched off.
    /// </summary>
    private static void Tap(BaseAgentController agent) =>
        agent
            .SceneObject!.Get<ObservableAgentBehaviour>()!
            .OnChildClick(agent.SceneObject.GetInChildren<ClickWithinThresholdDispatcher>()!);

    private static bool Tappable(BaseAgentController agent) =>
        agent.SceneObject!.Get<ObservableAgentBehaviour>()!.clickCollider!.Enabled;

    [Fact]
    public void A_new_base_lists_its_staff_as_tappable_and_the_observe_button_switches_taps_off_and_on()
    {
        var cook = Spawn(type: AgentType.Cook, body: TappableBody());
        var medic = Spawn(type: AgentType.Medic, body: TappableBody());

        Assert.Equal(ObservingMode.Observable, Observing.ObservingMode.CurrentValue);
        // The list keeps the order in which the agents were spawned, and spawning alone is enough
        // to be listed.
        Assert.Equal([cook.AgentObserveController, medic.AgentObserveController], Observing.Civilians.ToArray());
        Assert.Empty(Observing.Recruits);
        Assert.True(Tappable(cook) && Tappable(medic));

        Observing.OnObserveButtonClicked();
        Assert.Equal(ObservingMode.Unobservable, Observing.ObservingMode.CurrentValue);
        // Negating the "or" demands that both colliders are off, not just one of them.
        Assert.False(Tappable(cook) || Tappable(medic));

        Observing.OnObserveButtonClicked();
        Assert.Equal(ObservingMode.Observable, Observing.ObservingMode.CurrentValue);
        Assert.True(Tappable(cook) && Tappable(medic));
    }

    [Fact]
    public void A_tap_watches_that_person_until_the_screen_closes_and_taps_while_observing_is_off_are_only_logged()
    {
        var cook = Spawn(type: AgentType.Cook, body: TappableBody());
        var medic = Spawn(type: AgentType.Medic, body: TappableBody());

        Tap(cook);
        Assert.Equal(ObservingMode.ObservingSingleUnit, Observing.ObservingMode.CurrentValue);
        Assert.Same(cook.AgentObserveController, Observing.CurrentlyObserved.CurrentValue);
        // While one person is watched, no one can be tapped, not even the person watched.
        Assert.False(Tappable(cook) || Tappable(medic));

        // A request for someone else switches over directly, without the screen being closed in
        // between.
        Observing.OnObservingRequestedFor(medic);
        Assert.Equal(ObservingMode.ObservingSingleUnit, Observing.ObservingMode.CurrentValue);
        Assert.Same(medic.AgentObserveController, Observing.CurrentlyObserved.CurrentValue);

        Observing.OnObserveAgentScreenClosed();
        Assert.Equal(ObservingMode.Observable, Observing.ObservingMode.CurrentValue);
        Assert.Null(Observing.CurrentlyObserved.CurrentValue);
        Assert.True(Tappable(cook));

        Observing.OnObserveButtonClicked();
        // The button has set the mode to Unobservable, so this tap changes neither the mode nor
        // the watched person and leaves only a log entry.
        Tap(cook);
        ExpectError(" was clicked although observing mode is off");
        Assert.Equal(ObservingMode.Unobservable, Observing.ObservingMode.CurrentValue);
        Assert.Null(Observing.CurrentlyObserved.CurrentValue);
    }

    [Fact]
    public void A_watched_person_who_dies_or_leaves_is_unlisted_and_observing_returns_to_the_base()
    {
        var cook = Spawn(type: AgentType.Cook, body: TappableBody());
        var medic = Spawn(type: AgentType.Medic, body: TappableBody());

        Tap(cook);
        // People of the base are only knocked out in a fight; the flag falls for good when they are done with.
        ((IDisposable)cook.DefenceStats!).Dispose();
        Assert.Equal(ObservingMode.Observable, Observing.ObservingMode.CurrentValue);
        Assert.Null(Observing.CurrentlyObserved.CurrentValue);
        Assert.Equal([medic.AgentObserveController], Observing.Civilians.ToArray());
        // The mode is Observable again, yet the cook's collider stays off because he is no longer
        // listed.
        Assert.False(Tappable(cook));

        Tap(medic);
        medic.Disable();
        Assert.Empty(Observing.Civilians);
        Assert.Equal(ObservingMode.Observable, Observing.ObservingMode.CurrentValue);
        // Disabling has already taken the medic off the list, so a second removal finds nothing
        // and returns false without throwing.
        Assert.False(Observing.RemoveObservableCivilian(medic.AgentObserveController!));
    }

    [Fact]
    public void A_recruit_is_listed_only_while_settled_and_a_request_switches_observing_on_to_watch_him()
    {
        // Spawned without a saved status, this recruit has not settled down, so he is not listed
        // and cannot be tapped.
        var newcomer = SpawnRecruit(body: TappableBody());
        var saved = Center0.CreateEntity(StableHash.Of(Recruit))!;
        // The status is set on the saved entity before the recruit is spawned from it, so he is
        // already settled when he appears.
        saved.GetOrAddComponent<RecruitStatus>().status = RecruitStatus.Status.SettledDown;
        var recruit = SpawnRecruit(saved, TappableBody());

        Observing.AddObservableRecruit(recruit.AgentObserveController!);
        // After the explicit add he stands in the list exactly once, and the newcomer not at all.
        Assert.Equal([recruit.AgentObserveController], Observing.Recruits.ToArray());
        Assert.False(Tappable(newcomer));

        Observing.OnObserveButtonClicked();
        // The button has just switched observing off. A tap would only be logged in this mode, but
        // a request goes through and starts watching.
        Observing.OnObservingRequestedFor(recruit);
        Assert.Equal(ObservingMode.ObservingSingleUnit, Observing.ObservingMode.CurrentValue);
        Assert.Same(recruit.AgentObserveController, Observing.CurrentlyObserved.CurrentValue);

        recruit.OnSentToMission();
        Assert.Empty(Observing.Recruits);
        // The mode returns to Observable, not to the Unobservable that held before the request.
        Assert.Equal(ObservingMode.Observable, Observing.ObservingMode.CurrentValue);
        Assert.False(Tappable(recruit));
    }
}
