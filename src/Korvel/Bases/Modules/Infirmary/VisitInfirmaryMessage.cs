using Korvel.Agents.Model;
using Korvel.Core.Messages;

namespace Korvel.Bases.Modules;

/// <summary>A wounded agent was offered the way to the infirmary.</summary>
public sealed record VisitInfirmaryMessage(IAgent Agent) : IMessage;
