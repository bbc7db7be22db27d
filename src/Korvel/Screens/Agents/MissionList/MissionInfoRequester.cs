using Korvel.Ui.Displayables;

namespace Korvel.Screens.Agents.MissionList;

/// <summary>Finds the mission that the panel or screen above shows.</summary>
public sealed class MissionInfoRequester : Requester<MissionInfo>;

/// <summary>Where a mission panel publishes its mission for the widgets below it.</summary>
public sealed class MissionInfoReference : ReactiveReference<MissionInfo>;
