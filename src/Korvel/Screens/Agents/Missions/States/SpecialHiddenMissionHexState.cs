using Korvel.Combat.MissionMaps;

namespace Korvel.Screens.Agents;

/// <summary>A closed special mission; its look is all in the layout.</summary>
public sealed class SpecialHiddenMissionHexState : MissionMapHexState
{
    protected override void OnShow(Mission mission) { }

    protected override void OnHide() { }
}
