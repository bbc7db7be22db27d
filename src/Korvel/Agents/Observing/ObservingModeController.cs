/*
 * Keeps the registered observe controllers in one set and in a list per kind, and moves between
 * three modes that decide whether their bodies answer taps. A tap or an outside request ends in
 * StartObservingSingleUnit, which opens the observe screen; closing that screen, or the watched
 * person leaving the register, leads back to SetObservableMode. The bodies do not follow the mode
 * by themselves, so a mode change needs UpdateSelectable after it.
 */
using Korvel.Agents.Model;
using Korvel.Core.Controllers;
using Korvel.Core.Types;
using Korvel.Ui.Screens;

namespace Korvel.Agents.Observing;

/// <summary>
/// The base's register of the people the player can watch, by kind, with the current observing mode and the person
/// being watched on the observe screen.
/// </summary>
[TypeAlias(TypeAlias.ObservingModeController)]
public sealed class ObservingModeController : EntityController
{
    /// <summary>
    /// Holds all three kinds together, so double adds are caught and UpdateSelectable needs a
    /// single loop.
    /// </summary>
    private readonly HashSet<AgentObserveController> _registered = [];
    private readonly ReactiveList<RecruitObserveController> _recruits = new();
    private readonly ReactiveList<OfficerObserveController> _officers = new();
    private readonly ReactiveList<CivilianObserveController> _civilians = new();
    private readonly ReactiveProperty<ObservingMode> _observingMode = new(Observing.ObservingMode.Unobservable);
    private readonly ReactiveProperty<AgentObserveController?> _currentlyObserved = new(null);

    private readonly Action<UIElement?> _onObserveScreenShown;

    public ObservingModeController() => _onObserveScreenShown = OnObserveScreenShown;

    public override TypeAlias TypeAlias => TypeAlias.ObservingModeController;

    public ReadOnlyReactiveProperty<ObservingMode> ObservingMode => _observingMode;

    public ReadOnlyReactiveProperty<AgentObserveController?> CurrentlyObserved => _currentlyObserved;

    public IReadOnlyReactiveList<RecruitObserveController> Recruits => _recruits;

    public IReadOnlyReactiveList<OfficerObserveController> Officers => _officers;

    public IReadOnlyReactiveList<CivilianObserveController> Civilians => _civilians;

    public override Task<bool> Initialize()
    {
        // The mode field starts as Unobservable, so people registered before this point were made
        // unselectable; this call turns them on.
        SetObservableMode();
        return base.Initialize();
    }

    /// <summary>
    /// The cast throws for a controller of another kind, whereas the matching remove methods return
    /// false for one.
    /// </summary>
    public void AddObservableRecruit(AgentObserveController controller) =>
        Add(_recruits, (RecruitObserveController)controller);

    public void AddObservableOfficer(AgentObserveController controller) =>
        Add(_officers, (OfficerObserveController)controller);

    public void AddObservableCivilian(AgentObserveController controller) =>
        Add(_civilians, (CivilianObserveController)controller);

    public bool RemoveObservableRecruit(AgentObserveController controller) =>
        controller is RecruitObserveController recruit && Remove(_recruits, recruit);

    public bool RemoveObservableOfficer(AgentObserveController controller) =>
        controller is OfficerObserveController officer && Remove(_officers, officer);

    public bool RemoveObservableCivilian(AgentObserveController controller) =>
        controller is CivilianObserveController civilian && Remove(_civilians, civilian);

    public void SetObservableMode()
    {
        HideObserveScreen();
        _observingMode.Value = Observing.ObservingMode.Observable;
        _currentlyObserved.Value = null;
        // Must come after the mode is stored, because UpdateSelectable reads it to decide what to
        // set.
        UpdateSelectable();
    }

    public void SetUnobservableMode()
    {
        _observingMode.Value = Observing.ObservingMode.Unobservable;
        UpdateSelectable();
        HideObserveScreen();
        _currentlyObserved.Value = null;
    }

    /// <summary>The HUD's observe button switches observing off from either watching mode, and on otherwise.</summary>
    public void OnObserveButtonClicked()
    {
        if (_observingMode.Value == Observing.ObservingMode.Unobservable)
            SetObservableMode();
        else
            SetUnobservableMode();
    }

    public void OnObservableAgentClicked(BaseAgentController agent)
    {
        // Only the Unobservable mode is refused. ObservingSingleUnit passes, because
        // OnObservingRequestedFor also comes through here and may switch from one watched person
        // to another.
        if (_observingMode.Value == Observing.ObservingMode.Unobservable)
        {
            Log.Error($"{agent.SceneObject?.Name} was clicked although observing mode is off", agent.SceneObject);
            return;
        }
        if (agent.AgentObserveController is { } controller)
            StartObservingSingleUnit(controller);
    }

    /// <summary>While the observe screen is open a new request only changes whom it shows.</summary>
    public void StartObservingSingleUnit(AgentObserveController controller)
    {
        // Read before the mode changes, since it decides at the end whether to open the screen.
        // With A watched, a request for B keeps the mode, sets B as the observed person and shows
        // no second screen.
        var wasObserving = _observingMode.Value == Observing.ObservingMode.ObservingSingleUnit;
        if (!wasObserving)
            _observingMode.Value = Observing.ObservingMode.ObservingSingleUnit;
        _currentlyObserved.Value = controller;
        // In ObservingSingleUnit this makes each registered body unselectable, the watched
        // person's included.
        UpdateSelectable();
        if (!wasObserving)
            UiManager.Instance?.ShowUiElement(UiElementType.ObserveAgent, callback: _onObserveScreenShown);
    }

    /// <summary>Notifications, the recruits' list and tutorials ask to watch someone, switching observing on first.</summary>
    public void OnObservingRequestedFor(BaseAgentController agent)
    {
        // Without a live scene object the request ends here, before the mode is touched.
        if (agent.SceneObject is not { IsDestroyed: false })
            return;
        if (_observingMode.Value == Observing.ObservingMode.Unobservable)
            SetObservableMode();
        OnObservableAgentClicked(agent);
    }

    public void OnObserveAgentScreenClosed() => SetObservableMode();

    private void Add<T>(ReactiveList<T> collection, T controller)
        where T : AgentObserveController
    {
        if (!_registered.Add(controller))
            return;
        collection.Add(controller);
        // Someone who registers while observing is off or another person is watched starts
        // unselectable, and is turned on by the next SetObservableMode.
        controller.SetSelectable(_observingMode.Value == Observing.ObservingMode.Observable);
    }

    private bool Remove<T>(ReactiveList<T> collection, T controller)
        where T : AgentObserveController
    {
        // Leaving the set first keeps the UpdateSelectable inside SetObservableMode from turning
        // this person back on. It also makes a repeated removal harmless, as when a death is
        // followed by Dispose: the second call returns false.
        if (!_registered.Remove(controller))
            return false;
        if (_currentlyObserved.Value == controller)
            SetObservableMode();
        // UpdateSelectable no longer reaches a person outside the set, so his body is switched off
        // here directly.
        controller.SetSelectable(false);
        collection.Remove(controller);
        return true;
    }

    private void UpdateSelectable()
    {
        var selectable = _observingMode.Value == Observing.ObservingMode.Observable;
        foreach (var controller in _registered)
            controller.SetSelectable(selectable);
    }

    /// <summary>A screen that did not open leaves nobody watched, so the base's people answer taps again.</summary>
    private void OnObserveScreenShown(UIElement? screen)
    {
        // The mode is checked as well, so that a null screen reported after observing was switched
        // off does not switch it on again.
        if (screen is null && _observingMode.Value == Observing.ObservingMode.ObservingSingleUnit)
            SetObservableMode();
    }

    private static void HideObserveScreen() => UiManager.Instance?.HideUiElement(UiElementType.ObserveAgent);
}
