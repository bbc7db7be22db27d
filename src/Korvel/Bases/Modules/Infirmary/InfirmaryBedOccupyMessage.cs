using Korvel.Agents.Model;
using Korvel.Core.Messages;

namespace Korvel.Bases.Modules;

/// <summary>A patient lies in a bed and a medic has been asked for.</summary>
public sealed record InfirmaryBedOccupyMessage(IAgent Agent) : IMessage;
