using Korvel.Combat.MissionMaps;
using Korvel.Recruits.Model;

namespace Korvel.Screens.Agents;

/// <summary>A recruit to list, and the mission it is listed for.</summary>
public readonly record struct RecruitInfoPanelData(RecruitController RecruitController, Mission Mission);
