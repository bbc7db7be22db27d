namespace Korvel.Bases.Modules;

/// <summary>The icons a transport's bar shows for its crew, a trip and a repair.</summary>
public sealed class MissionRelatedIconsConfig : AuthoredAsset
{
    public Sprite? _crewIcon;
    public Sprite? _onMissionIcon;
    public Sprite? _onRepairIcon;

    public Sprite? CrewIcon => _crewIcon;

    public Sprite? OnMissionIcon => _onMissionIcon;

    public Sprite? OnRepairIcon => _onRepairIcon;
}
