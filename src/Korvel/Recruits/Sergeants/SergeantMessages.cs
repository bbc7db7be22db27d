using Korvel.Core.Messages;

namespace Korvel.Recruits.Sergeants;

/// <summary>The base has no sergeant left: nobody signs recruits in or drills them.</summary>
public sealed class NoSergeantsMessage : IMessage;

/// <summary>The base has a sergeant again.</summary>
public sealed class OnePerCenterSergeantHiredMessage : IMessage;

/// <summary>The player followed the no-sergeants notification to the staff screen.</summary>
public sealed class OnNoSergeantsNotificationClickedMessage : IMessage;
