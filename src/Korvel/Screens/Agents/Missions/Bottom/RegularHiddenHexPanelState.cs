/*
 * Shows the reward of a mission that is not special and has no finished neighbour yet, as
 * MissionMapBottomPanel decides, and switches its object off when hidden.
 */
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>A closed mission: only what it would pay.</summary>
public sealed class RegularHiddenHexPanelState : UIElement<MissionHex>
{
    public MissionRewardGroup? _missionRewardGroup;

    protected override void OnShow(MissionHex hex)
    {
        SceneObject.SetActive(true);
        if (hex.Mission is { } mission)
            _missionRewardGroup?.Show(mission.MissionReward);
    }

    protected override void OnHide(TransitionMode mode) => SceneObject.SetActive(false);
}
