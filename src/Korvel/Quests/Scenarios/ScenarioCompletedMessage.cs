using Korvel.Core.Messages;

namespace Korvel.Quests.Scenarios;

/// <summary>A tutorial was recorded as completed.</summary>
public sealed record ScenarioCompletedMessage(ScenarioInfo info) : IMessage;
