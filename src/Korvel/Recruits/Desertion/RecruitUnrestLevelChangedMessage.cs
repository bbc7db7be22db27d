/*
 * Tells subscribers which recruit's unrest SetUnrest has just changed.
 */
using Korvel.Core.Messages;

namespace Korvel.Recruits.Desertion;

public sealed class RecruitUnrestLevelChangedMessage(DeserterController deserterController) : IMessage
{
    public DeserterController DeserterController { get; } = deserterController;
}
