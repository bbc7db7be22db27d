/*
 * Chooses which sub-panel describes the selected hex and reacts to what the player does there.
 * OnShow stores the hex, listens to the in-progress panel's two observables and calls UpdateState,
 * which hides all the states and shows those that fit. Opening the party selection and taking a
 * reward both come back here as signals and use the stored hex. OnHide clears that hex, after
 * which either signal does nothing.
 */
using Korvel.Combat.MissionMaps;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>
/// What the selected hex offers, at the foot of the map: build the hangar first, or a location, or a mission to send a
/// party to or to take the reward of, or what a closed hex hints at.
/// </summary>
public sealed class MissionMapBottomPanel : UIElement<MapHex>
{
    public required NoHangarPanelState _noHangarPanelState;
    public required InProgressMissionPanelState _inProgressMissionPanelState;
    public required LocationPanelState _locationPanelState;
    public required RegularHiddenHexPanelState _regularHiddenHexPanelState;
    public required UIElement _specialHiddenHexPanelState;
    public required UIElement _rewardTakenPanelState;
    public required UIElement _partySelectionScreen;

    private MapHex? _selectedHex;

    protected override void OnShow(MapHex hex)
    {
        SceneObject.SetActive(true);
        _selectedHex = hex;
        var until = OnPurgeAsObservable();
        _inProgressMissionPanelState
            .OnOpenPartySelection.TakeUntil(until)
            .Subscribe(this, static (mission, panel) => panel.OpenPartySelection(mission));
        _inProgressMissionPanelState
            .OnRewardTaken.TakeUntil(until)
            .Subscribe(this, static (_, panel) => panel.OnRewardTaken());
        UpdateState();
    }

    protected override void OnHide(TransitionMode mode)
    {
        _selectedHex = null;
        // The party selection is closed here and not in HideStates, so a mere UpdateState leaves
        // it open.
        _partySelectionScreen.Hide(TransitionMode.OpenOrClose);
        HideStates();
        SceneObject.SetActive(false);
    }

    public void UpdateState()
    {
        HideStates();
        // A hangar that is missing or not yet built overrides every kind of hex, as no party can
        // travel without one.
        if (Game.CurrentCenter?.HangarController is not { IsBuilt: true })
        {
            _noHangarPanelState.Show(null);
            return;
        }
        // A hex that matches neither case, such as a mission hex without a mission, leaves all the
        // states hidden.
        switch (_selectedHex)
        {
            case LocationHex location:
                _locationPanelState.Show(location);
                break;
            case MissionHex { Mission: { } mission } missionHex:
                ShowMissionHex(missionHex, mission);
                break;
        }
    }

    private void ShowMissionHex(MissionHex hex, Mission mission)
    {
        // A finished neighbour is what opens a mission. A paid one shows two panels at once: the
        // reward-taken panel, and the in-progress panel with its button hidden.
        if (hex.HasFinishedNeighbour)
        {
            if (mission.IsRewardTaken)
                _rewardTakenPanelState.Show(mission);
            _inProgressMissionPanelState.Show(mission);
        }
        else if (mission.IsSpecial)
            _specialHiddenHexPanelState.Show(null);
        else
            _regularHiddenHexPanelState.Show(hex);
    }

    private void HideStates()
    {
        _noHangarPanelState.Hide();
        _inProgressMissionPanelState.Hide();
        _locationPanelState.Hide();
        _regularHiddenHexPanelState.Hide();
        _specialHiddenHexPanelState.Hide();
        _rewardTakenPanelState.Hide();
    }

    private void OpenPartySelection(Mission mission)
    {
        if (_selectedHex is { } hex)
            _partySelectionScreen.Show(new PartySelectionScreenArgs(mission, hex));
    }

    private void OnRewardTaken()
    {
        if (_selectedHex is null)
            return;
        // The hex is updated first, so the panel then reads it in its new state; showing the
        // states again adds the reward-taken panel for a mission now paid.
        _selectedHex.UpdateState();
        UpdateState();
    }
}
