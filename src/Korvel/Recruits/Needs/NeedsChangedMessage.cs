using Korvel.Core.Messages;

namespace Korvel.Recruits.Needs;

/// <summary>A recruit's needs took a batch of changes.</summary>
public sealed class NeedsChangedMessage(RecruitNeedsController needsController) : IMessage
{
    public RecruitNeedsController NeedsController { get; } = needsController;
}
