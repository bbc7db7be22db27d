using Korvel.Core.Messages;

namespace Korvel.Recruits.Premium;

/// <summary>A recruit signed a contract.</summary>
public sealed class RecruitContractAcquiredMessage : IMessage;
