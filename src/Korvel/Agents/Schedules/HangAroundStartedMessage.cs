using Korvel.Agents.Model;

namespace Korvel.Agents.Schedules;

/// <summary>An idle worker began to hang around his module; custom behaviours may take over from here.</summary>
public sealed record HangAroundStartedMessage(IAgent Agent);
